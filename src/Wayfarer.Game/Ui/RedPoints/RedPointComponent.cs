namespace Wayfarer.Ui;

/// <summary>Marks a place for a notification dot, known to the scripts' handler while it is enabled.</summary>
public class RedPointComponent : Behaviour
{
    /// <summary>Set by the scripts, and forgotten when their state is closed.</summary>
    public static RedPointHandler? redPointHandler;

    public SceneObject? _target;
    public Func<int>? _checkHandler;
    [Transient] public object? _getRedPointMask;
    public RedPointMaskType _redPointMaskType;
    public RedPointType _redPointType;
    public Vector2 _pos;

    public void _UpdateRedPoint() => redPointHandler?.UpdateRedPoint(_target);

    /// <summary>Changes nothing: the template's settings hold. Scripts still call it.</summary>
    public void SetRedPoint(Func<int>? checkHandler, RedPointMaskType redPointMaskType, object? getRedPointMask,
        RedPointType redPointType, Vector2 pos)
    {
    }

    protected override void OnEnabled() => redPointHandler?.RegisterRedPoint(
        _target, _checkHandler, _redPointMaskType, _getRedPointMask, _redPointType, _pos);

    protected override void OnDisabled() => redPointHandler?.UnregisterRedPoint(_target);
}
