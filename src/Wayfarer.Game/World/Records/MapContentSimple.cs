namespace Wayfarer.World;

/// <summary>
/// The light record of something on a map. It lives as long as its map and has a full object only while it is in view.
/// </summary>
public abstract class MapContentSimple : ILocatable
{
    public MapContentFullBase? fullContent;
    public MapObjId mapObjId;
    public Vector2 orgPosWS;
    public MapContentStateEnum contentState;

    /// <summary>A countdown in seconds that each kind uses in its own way.</summary>
    public float _time;

    public Action<MapContentFullBase>? onRestoreFinished;

    /// <summary>Where the object stands inside its block.</summary>
    public Vector2 objPos;

    public Vector2 position => orgPosWS;

    /// <summary>It lies under a fog that is still closed.</summary>
    internal bool IsUnderFog => mapObjId.cfgIdFogNpc != 0 && Live.Maps.CheckNpcCanInteraction(mapObjId.cfgIdFogNpc);

    /// <summary>
    /// Says what should happen to the record this frame. The registry asks with no owner and acts on Restore; the full
    /// object asks as the owner and acts on Recycle.
    /// </summary>
    public abstract MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner);

    public virtual void Init(MapObjId mapObjId, Vector2 worldPos)
    {
        this.mapObjId = mapObjId;
        orgPosWS = worldPos;
    }

    /// <summary>Has the record's full object built and bound. Only a hidden record does so.</summary>
    public virtual void Restore(
        CfgRowBase config, Vector2 pos, int mapIndex, Transform? parent, bool worldSpace,
        Action<MapContentFullBase>? onFinished) =>
        throw new InvalidOperationException("未实现restore方法");

    public virtual void OnRestoreFinished(MapContentFullBase content)
    {
        contentState = MapContentStateEnum.Normal;
        content.Restore(this);
        onRestoreFinished?.Invoke(content);
    }

    public void SetTime(float time) => _time = time;

    public float GetTime() => _time;

    /// <summary>Enters Restoring and keeps the callback; false, with nothing changed, unless hidden.</summary>
    protected bool TryBeginRestore(Action<MapContentFullBase>? onFinished)
    {
        if (contentState != MapContentStateEnum.Hide)
            return false;

        onRestoreFinished = onFinished;
        contentState = MapContentStateEnum.Restoring;
        return true;
    }

    /// <summary>The answer of a record that is in view.</summary>
    protected MapContentOptEnum RestoreIfHidden(bool isAllowed = true) =>
        isAllowed && contentState == MapContentStateEnum.Hide ? MapContentOptEnum.Restore : MapContentOptEnum.None;

    /// <summary>The answer of a record that is out of view.</summary>
    protected MapContentOptEnum RecycleIfShown() =>
        contentState == MapContentStateEnum.Normal ? MapContentOptEnum.Recycle : MapContentOptEnum.None;
}
