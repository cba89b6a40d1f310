/*
 * Shows one occupant of a mine, the one in the lowest slot, with separate loaders for card, shield
 * and full notice. OnInitPosInfo picks the occupant, and OnUpdate drives the rest each frame: it
 * fetches missing details, counts the protection down, then shows the card and, with the lead
 * near, the notice. The loaders are created once in OnInit and reused after a recycle, so OnInit
 * has to run before anything else here.
 */
using System.Collections;

namespace Wayfarer.World;

/// <summary>The look of a single mine: its occupant's card and shield, and a notice when it is full.</summary>
public class KuangShanView : KuangMaiViewBase
{
    /// <summary>Seconds between two questions to the scripts whether the mine is full.</summary>
    public const float FltSpace = 5;

    private static readonly Vector2 LevelOffset = new(0, -0.2f);
    private static readonly Vector2 CardOffset = new(0, -1);
    private static readonly Vector2 StatusOffset = new(0, 1.5f);

    public EffectLoader<PlayerInfoView> playerInfoLoader = null!;
    public EffectLoader<KuangStatusView> statusLoader = null!;
    public EffectLoader<KengWeiProtectEffectView> proEffectLoader = null!;

    /// <summary>Seconds until the next such question.</summary>
    public float fltSpace;

    private KuangMaiOccupyPlayerInfo? _playerInfo;

    /// <summary>
    /// Comparing with false covers two cases at once: without an occupant the result is null, and
    /// with details missing it is true, so both give None.
    /// </summary>
    public override RumbleCampEnum ColorCamp =>
        _playerInfo?.NeedQuery() == false ? MineVisuals.SideOf(_playerInfo.isSameGang) : RumbleCampEnum.None;

    public bool IsCollectFulled => statusLoader.smallView?.txtStatus.SceneObject.ActiveSelf ?? false;

    public override void OnInit(CfgTbNewSeaKuangmaiRow config, SceneObject go)
    {
        base.OnInit(config, go);
        playerInfoLoader ??= new(
            MineVisuals.Card, () => GetPosition() + CardOffset, OnCardArrived, null);
        statusLoader ??= new(
            MineVisuals.Status, () => GetPosition() + StatusOffset, OnStatusArrived, null);
        proEffectLoader ??= new(
            MineVisuals.Shield, GetPosition, MineVisuals.CenterOnParent, transform);
        proEffectLoader.Recycle();
    }

    public override void OnInitPosInfo(Hashtable? hashtable)
    {
        statusLoader.Recycle();
        var playerId = SlotsOf(hashtable) is [var first, ..] ? first.playerId : 0;
        // The card stays only if the same player still holds the mine; a newcomer's card is
        // requested again by OnUpdate once the details are there.
        if (playerId <= 0 || playerId != _playerInfo?.playerId)
            playerInfoLoader.Recycle();
        _playerInfo = playerId > 0 ? GetPlayerInfo(playerId) : null;
        RefreshLevel();
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        proEffectLoader.UpdatePos(GetPosition());
        // Advance also lowers protectResidueTime, so it has to come before the shield reads that
        // value. The level is recoloured only in the frame that completes the details, when
        // ColorCamp leaves None.
        if (_playerInfo?.Advance(deltaTime) == true)
            RefreshLevel();
        proEffectLoader.ShowByResidueTime(_playerInfo?.protectResidueTime ?? 0);
        if (_playerInfo is not { } occupant || occupant.NeedQuery())
            return;

        playerInfoLoader.Show();
        if (IsShowUIView)
            UpdateStatus(occupant, deltaTime);
        else
            statusLoader.Recycle();
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        playerInfoLoader.Recycle();
        statusLoader.Recycle();
        proEffectLoader.Recycle();
    }

    public override Vector2 GetLvPos() => GetPosition() + LevelOffset;

    private void OnCardArrived(PlayerInfoView? card) => MineVisuals.FillCard(playerInfoLoader, card, _playerInfo);

    // A pooled view may still say what was true of another mine.
    private void OnStatusArrived(KuangStatusView? status)
    {
        status?.SetStatus(false);
        // At 0 the next positive deltaTime makes the countdown negative, so a fresh notice asks
        // the scripts at once instead of after FltSpace seconds.
        fltSpace = 0;
    }

    private void UpdateStatus(KuangMaiOccupyPlayerInfo occupant, float deltaTime)
    {
        statusLoader.Show();
        // The order matters: the countdown runs only while the notice is loaded and not yet
        // showing full. From 5, with steps of 0.5, the tenth step gives 0 and still waits; the
        // eleventh gives -0.5 and asks.
        if (!statusLoader.IsLoaded || IsCollectFulled || (fltSpace -= deltaTime) >= 0)
            return;

        fltSpace = FltSpace;
        if (IsPlayerCollectFulled(occupant.playerId))
            statusLoader.smallView?.SetStatus(true);
    }
}
