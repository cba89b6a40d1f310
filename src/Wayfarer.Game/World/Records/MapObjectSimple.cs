namespace Wayfarer.World;

/// <summary>The record of a map object, as opposed to a unit: a kind only says which full object it wants.</summary>
public abstract class MapObjectSimple<TConfig> : MapContentSimple where TConfig : CfgRowBase
{
    public override void Restore(
        CfgRowBase config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<MapContentFullBase>? onFinished)
    {
        if (config is TConfig row && contentState == MapContentStateEnum.Hide && CanRestore(row) &&
            TryBeginRestore(onFinished))
        {
            Build(row, new Placement(pos, mapIndex, parent, worldSpace, this));
        }
    }

    private protected virtual bool CanRestore(TConfig row) => true;

    private protected abstract void Build(TConfig row, Placement placement);
}
