namespace Wayfarer.Battle;

/// <summary>
/// The light record of another player's unit, which is shown for as long as it lives, in view or not.
/// </summary>
public class RumbleEmenyCharacterSimple : RumbleCharacterSimple
{
    public CHero chero = null!;

    public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
        dead ? MapContentOptEnum.Recycle : MapContentOptEnum.Restore;

    public override void Restore(
        CfgRowBase config,
        Vector2 pos,
        int mapIndex,
        Transform? parent,
        bool worldSpace,
        Action<MapContentFullBase>? onFinished)
    {
        if (TryBeginRestore(onFinished))
        {
            Live.Registry.Instantiate(
                chero, RumbleCampEnum.EnemyCamp, pos, mapIndex, parent, worldSpace, OnRestoreFinished);
        }
    }
}
