/*
 * Keeps one slot of a formation in step with its occupant. InitRoot must run first, because it
 * creates the loaders that the other methods use. SetOccupyPlayerId stores the occupant and loads
 * the hero at once if NeedQuery is false; otherwise OnUpdate loads it when Advance returns true.
 * OnUpdate also drives the shield and the card, and onReleaseObj takes the visuals down when the
 * occupant changes or the slot is disposed of.
 */
namespace Wayfarer.World;

/// <summary>The occupant of one slot of a formation: a figure with its card, slot effect and shield.</summary>
public class KuangMaiOccupyPlayer
{
    private static readonly Vector2 CardOffset = new(0.5f, -1);

    public Transform root = null!;
    public int configID;

    /// <summary>The number of the slot.</summary>
    public int pos;

    public EffectLoader<PlayerInfoView> playerInfoLoader = null!;
    public EffectLoader<SmallItemView>? effectLoader;
    public EffectLoader<KengWeiProtectEffectView> proEffectLoader = null!;
    public Button3DSimple? btnFaZhenPoint;

    private readonly AttachedInstance _hero = new();
    private KuangMaiOccupyPlayerInfo? _playerInfo;
    private PlayerFigure? _figure;

    public Body? modelRigid => _figure?.Body;

    /// <summary>
    /// An empty slot also gives true.
    /// </summary>
    public bool IsSameBang => _playerInfo?.isSameGang ?? true;

    public void InitRoot(int configID, int pos, Transform root)
    {
        (this.configID, this.pos, this.root) = (configID, pos, root);
        // The card loader survives repeated calls because it reads root afresh through SlotPos.
        // The slot effect depends on pos, so it is recycled and built anew.
        playerInfoLoader ??= new(
            MineVisuals.Card, () => SlotPos() + CardOffset, OnFinishLoadInfoView, null);
        effectLoader?.Recycle();
        effectLoader = new(
            MineVisuals.Variant(BuiltInVisuals.OccupiedSlot, pos, $"eft_scene_wuguan_fazhen_zhanling_{pos}"), SlotPos,
            MineVisuals.CenterOnParent, root);
        effectLoader.Show();
        proEffectLoader ??= new(MineVisuals.Shield, SlotPos, MineVisuals.CenterOnParent, root);
    }

    public void SetOccupyPlayerId(KuangMaiOccupyPlayerInfo? playerInfo)
    {
        // A playerId of 0 is treated like null: the slot is empty.
        var occupant = playerInfo is { playerId: not 0 } ? playerInfo : null;
        // With no previous occupant the comparison gives null, not false, so filling an empty slot
        // releases nothing.
        if (occupant is null || _playerInfo?.IsEquip(occupant) == false)
            onReleaseObj();

        _playerInfo = occupant;
        if (occupant?.NeedQuery() == false)
            LoadHero(occupant);
    }

    public void OnUpdate(float deltaTime)
    {
        if (_playerInfo is { } occupant && occupant.Advance(deltaTime))
            LoadHero(occupant);

        proEffectLoader.ShowByResidueTime(_playerInfo?.protectResidueTime ?? 0);
        proEffectLoader.UpdatePos(SlotPos());
        // Without an occupant the comparison is null == false, which is false, so an empty slot
        // shows no card.
        if (_playerInfo?.NeedQuery() == false && Live.Lead.IsNear(SlotPos()))
            playerInfoLoader.Show();
        else
            playerInfoLoader.Recycle();
    }

    public void OnDispose()
    {
        onReleaseObj();
        _playerInfo = null;
        effectLoader = null;
    }

    private Vector2 SlotPos() => root.Position;

    private void OnFinishLoadInfoView(PlayerInfoView? playerInfoView) =>
        MineVisuals.FillCard(playerInfoLoader, playerInfoView, _playerInfo);

    private void LoadHero(KuangMaiOccupyPlayerInfo occupant)
    {
        // A hero already in place is kept, so new info for the same occupant does not reload it.
        if (_hero.Instance is null)
            _hero.Replace(BattleAssets.Hero(occupant.playerModel), OnHeroLoaded);
    }

    private void OnHeroLoaded(SceneObject hero)
    {
        hero.Transform.SetParent(root);
        hero.Transform.LocalPosition = Vector3.Zero;
        _figure = new PlayerFigure(hero);
        modelRigid?.Kind = BodyKind.Static;
        // The mount comes from _playerInfo as it stands when loading ends, which may be newer than
        // the info that started the load.
        _figure.Ride(_playerInfo?.zuoqiModel);
        btnFaZhenPoint = HostExt.CheckAddComponent<Button3DSimple>(hero);
        btnFaZhenPoint.onClick = () => Lua4CS.OnClickFaZhenPoint(configID, pos);
    }

    private void onReleaseObj()
    {
        proEffectLoader.Recycle();
        playerInfoLoader.Recycle();
        effectLoader?.Recycle();
        _figure?.Dismount();
        // Undoes the Static kind set in OnHeroLoaded. It must come before _figure is cleared,
        // because modelRigid reads the body through it.
        modelRigid?.Kind = BodyKind.Dynamic;
        _hero.Clear();
        (_figure, btnFaZhenPoint) = (null, null);
    }
}
