namespace Wayfarer.World;

/// <summary>The small visuals that mines use, by their number among the pool's effects.</summary>
internal static class MineVisuals
{
    public const int Card = 10;
    public const int Status = 11;
    public const int Level = 12;
    public const int Area = 13;
    public const int Occupation = 14;
    public const int Shield = 15;

    /// <summary>A variant of an effect that has a template of its own.</summary>
    public static EffectItemInfo Variant(int id, int index, string template) =>
        new() { ID = new SmallId(id, SmallItemType.Effect, index), resName = template };

    public static RumbleCampEnum SideOf(bool isSameGang) =>
        isSameGang ? RumbleCampEnum.Player : RumbleCampEnum.EnemyCamp;

    public static void CenterOnParent(SmallItemView? view) => view?.transform.LocalPosition = Vector3.Zero;

    /// <summary>Fills a card that has arrived, or sends it back if its occupant has left meanwhile.</summary>
    public static void FillCard(
        EffectLoader<PlayerInfoView> loader, PlayerInfoView? card, KuangMaiOccupyPlayerInfo? occupant)
    {
        if (occupant is null)
        {
            loader.Recycle();
            return;
        }

        card?.SetPlayerInfo(occupant.playerName, occupant.playerIcon);
        card?.SetColor(occupant.isSameGang);
    }
}
