/*
 * Keeps a node's Collected-to-Normal cycle on the record, so it advances whether the registry or
 * the full object calls the update.
 */
namespace Wayfarer.World;

/// <summary>The record of a resource node. It counts the regrowth down, so that pauses with a hidden block.</summary>
public class CollectableSimple : MapObjectSimple<CfgTbResourceRow>
{
    public CollStateEnum state;

    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner)
    {
        // The subtraction runs only while collected: 0.5 left and a frame of 0.6 gives -0.1, which
        // regrows the node once.
        var hasRegrown = state == CollStateEnum.Collected && (_time -= deltaTime) <= 0;
        if (hasRegrown)
            state = CollStateEnum.Normal;

        if (!viewBounds.Contains(orgPosWS))
            return RecycleIfShown();

        // A hidden node needs no call here, because Collectable.Restore renews it from the state.
        if (hasRegrown && contentState == MapContentStateEnum.Normal)
            owner?.Renew();
        return RestoreIfHidden(Live.Scene.state != BattleState.GroupTeleport);
    }

    private protected override void Build(CfgTbResourceRow row, Placement placement) =>
        Live.Registry.Build<Collectable, CfgTbResourceRow, CollectableView>(
            row, MapContentEnum.Resource, placement, OnRestoreFinished);
}
