namespace Wayfarer.Ui;

/// <summary>The scripts' side of the red points: it tracks the places and decides when a dot shows.</summary>
public interface RedPointHandler
{
    void RegisterRedPoint(SceneObject? go, Func<int>? checokHandler, RedPointMaskType redPointMaskType,
        object? getRedPointMask, RedPointType redPointType, Vector2 pos);

    void UnregisterRedPoint(SceneObject? go);

    void UpdateRedPoint(SceneObject? go);
}
