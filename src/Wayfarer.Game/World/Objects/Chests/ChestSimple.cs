/*
 * Keeps a chest's state and origin, and passes the finished chest to the drop controller. OnUpdate
 * answers None whatever the bounds, so camera movement neither restores nor recycles it.
 */
namespace Wayfarer.World;

/// <summary>The record of a chest. Chests come and go with the spawner, not with the camera.</summary>
public class ChestSimple : MapObjectSimple<CfgTbBoxRow>
{
    public ChestStateEnum state;
    public ChestDropEnum dropEnum;

    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
        MapContentOptEnum.None;

    public void InitData(
        ChestStateEnum state, ChestDropEnum dropEnum, MapObjId objId, Vector2 worldPos,
        MapContentStateEnum contentState, float time)
    {
        Init(objId, worldPos);
        this.state = state;
        this.dropEnum = dropEnum;
        this.contentState = contentState;
        _time = time;
    }

    public void OnRestoreOver(Chest content)
    {
        OnRestoreFinished(content);
        // The controller files the chest under its dropEnum, unless a filed chest of that kind
        // still has its record.
        Live.Scene.chestDropCtrl.OnRestore(content);
    }

    /// <summary>
    /// An Opened record no longer keeps the controller from dropping the next random chest.
    /// </summary>
    public void Open() => state = ChestStateEnum.Opened;

    private protected override void Build(CfgTbBoxRow row, Placement placement) =>
        Live.Registry.Build<Chest, CfgTbBoxRow, ChestView>(
            row, MapContentEnum.RandomChest, placement, OnRestoreOver);
}
