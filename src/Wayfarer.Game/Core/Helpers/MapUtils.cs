namespace Orvel;

/// <summary>Touch helpers for dragging the map, things on it, and UI elements.</summary>
public static class MapUtils
{
    private const float RayLength = 10_000;
    private const float FollowRate = 15;
    private const float OffMapDepth = 50;

    public static bool isDragMap;
    public static Vector3 mosuepos;
    public static Vector2 uipos = Vector2.One;
    public static Vector2 m_offset;

    private static bool _isTouchOnUI;
    private static bool _isTouchMoveOnUI;

    /// <summary>Whether the current touch began over the UI.</summary>
    public static bool IsTouchOnUI() => WasOverUi(TouchPhase.Began, ref _isTouchOnUI);

    /// <summary>Whether the current touch was over the UI when it last moved.</summary>
    public static bool IsTouchMoveOnUI() => WasOverUi(TouchPhase.Moved, ref _isTouchMoveOnUI);

    public static bool IsTouchUIDown() => Pointer.TouchPhase == TouchPhase.Began;

    public static bool IsTouchLiftUI() => Pointer.TouchPhase == TouchPhase.Ended;

    /// <summary>The point of the layer's colliders under the pointer, unless the touch is moving over the UI.</summary>
    public static void MouseToMapPosition(out float x, out float z, out bool is_on_map, string layerName)
    {
        var hit = IsTouchMoveOnUI() ? null : PointUnderPointer(layerName);
        (x, z, is_on_map) = (hit?.x ?? 0, hit?.z ?? 0, hit.HasValue);
    }

    /// <summary>
    /// Eases an object towards its target while the pointer is on the layer, and holds it there otherwise.
    /// </summary>
    public static void UpdateDragPos(Transform trans, Vector3 target_pos, string layerName)
    {
        if (PointUnderPointer(layerName) is not null)
        {
            trans.Position = Vector3.Lerp(trans.Position, target_pos, Clock.DeltaTime * FollowRate);
            return;
        }

        mosuepos = new Vector3(Pointer.Position.x, Pointer.Position.y, OffMapDepth);
        if (Camera.Main is { } camera)
            trans.Position = camera.ScreenToWorld(mosuepos);
    }

    /// <summary>Remembers where an element was grabbed, for <see cref="UpdateDragUIPos"/>.</summary>
    public static void CalculateDragUIOffset(Transform trans, Transform roottrans) =>
        m_offset = (Vector2)trans.LocalPosition - TrackPointerIn(roottrans);

    public static void UpdateDragUIPos(Transform trans, Transform roottrans) =>
        trans.LocalPosition = TrackPointerIn(roottrans) + m_offset;

    private static bool WasOverUi(TouchPhase phase, ref bool remembered)
    {
        if (Pointer.TouchPhase == phase)
            remembered = UiInput.IsPointerOverUi;
        return Pointer.TouchCount > 0 && remembered;
    }

    private static Vector3? PointUnderPointer(string layerName) =>
        Camera.Main is { } camera
        && PhysicsQuery.RayHits3D(camera.ScreenToRay(Pointer.Position), RayLength, Layers.Mask(layerName), out var hit)
            ? hit.Point
            : null;

    private static Vector2 TrackPointerIn(Transform root) =>
        uipos = ((RectTransform)root).ScreenToLocal(Pointer.Position, UITools.GetUICamera());
}
