namespace Wayfarer.World;

/// <summary>What the looks of single mines and of formations share.</summary>
internal static class MineVisuals
{
    public static readonly SmallItemInfoBase Card = new(BuiltInVisuals.OccupantCard);
    public static readonly SmallItemInfoBase Status = new(BuiltInVisuals.MineStatus);
    public static readonly SmallItemInfoBase Level = new(BuiltInVisuals.MineLevel);
    public static readonly SmallItemInfoBase Shield = new(BuiltInVisuals.OccupantShield);

    /// <summary>A variant of an effect that has a template of its own.</summary>
    public static EffectItemInfo Variant(SmallId id, int index, string template) =>
        new() { ID = id with { index = index }, resName = template };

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
