/*
 * Decides when another player's figure appears. Outside the bounds it is recycled; inside them it
 * needs isOpenDummy and a non-empty playerModel. The scripts' answer is kept in the fields, so
 * they are asked again only while no model is known.
 */
namespace Wayfarer.World;

/// <summary>
/// The record of another player's figure. It asks the scripts whom to show when it first comes into view.
/// </summary>
public class DummySimple : MapObjectSimple<CfgTbNpcRow>
{
    // The places in the scripts' description of a figure.
    private const int IdKey = 1;
    private const int NameKey = 2;
    private const int ModelKey = 3;
    private const int MountModelKey = 4;

    public long playerId;
    public string? playerModel;
    public string? playerName;
    public string? zuoqiModel;

    private bool HasFigure => !string.IsNullOrEmpty(playerModel);

    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner)
    {
        if (!viewBounds.Contains(orgPosWS))
            return RecycleIfShown();
        // Turning isOpenDummy off holds back new figures, but one already shown stays until it
        // leaves the bounds.
        if (!Live.Scene.sceneData.isOpenDummy)
            return MapContentOptEnum.None;

        if (!HasFigure)
            AskForFigure();
        return RestoreIfHidden(HasFigure);
    }

    /// <summary>
    /// Build takes its asset from playerModel, so nothing can be restored before the model is
    /// known.
    /// </summary>
    private protected override bool CanRestore(CfgTbNpcRow row) => HasFigure;

    private protected override void Build(CfgTbNpcRow row, Placement placement) =>
        Live.Registry.Build<Dummy, CfgTbNpcRow, DummyView>(
            row, MapContentEnum.Npc, placement, OnDummyBuilt, BattleAssets.Hero(playerModel));

    private void OnDummyBuilt(Dummy dummy)
    {
        OnRestoreFinished(dummy);
        dummy.OnLoadZuoqi();
    }

    private void AskForFigure()
    {
        using var figure = Lua4CS.GetDummyModel(mapObjId.finalIndex);
        // An answer without an id leaves the fields untouched, and the next update in view asks
        // again.
        if (figure is null || !figure.ContainsKey(IdKey))
            return;

        playerId = figure.Get<long>(IdKey);
        playerName = figure.Get<string>(NameKey);
        playerModel = figure.Get<string>(ModelKey);
        zuoqiModel = figure.Get<string>(MountModelKey);
    }
}
