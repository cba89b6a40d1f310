namespace Wayfarer.Ui;

// Layout, rectangles and screen points.
public static partial class UITools
{
    private const float OriginTolerance = 0.1f;

    private static RectTransform CanvasRect => GetUICanvas().RectTransform;

    private static Vector2 PixelsPerCanvasUnit =>
        new(Screen.Width / CanvasRect.Size.x, Screen.Height / CanvasRect.Size.y);

    /// <summary>Where a press began in this frame, in the root canvas's space.</summary>
    public static Vector2? GetUITouchBeginPos() => Pointer.WentDown && Pointer.Position != Vector2.Zero
        ? CanvasRect.ScreenToLocal(Pointer.Position, GetUICamera())
        : null;

    public static bool CheckIsClickUI() =>
        GetUITouchBeginPos() is { } point && Math.Max(Math.Abs(point.x), Math.Abs(point.y)) > OriginTolerance;

    public static Vector2 ScreenPointToLocalPointInRectangle(RectTransform? rect, Vector2 screenPoint, Camera? cam) =>
        rect?.ScreenToLocal(screenPoint, cam) ?? Vector2.Zero;

    public static void RefreshLayoutImmediate(SceneNode? parent)
    {
        foreach (var fitter in AllBelow<SizeFitter>(parent, includeInactive: true))
            Layout.RebuildNow(fitter.RectTransform);
    }

    /// <summary>Rebuilds an object and, down to a depth, all its children but the last.</summary>
    public static void ForceRebuildLayout(SceneNode? obj, int depth = 1)
    {
        if (!obj.IsAlive())
            return;
        if (obj.Transform is RectTransform rect)
            Layout.RebuildNow(rect);
        for (var i = 0; depth >= 2 && i < obj.Transform.ChildCount - 1; i++)
            ForceRebuildLayout(obj.Transform.GetChild(i), depth - 1);
    }

    public static Rect GetWorldRect(Vector3[]? corners) =>
        corners is [var lowerLeft, _, var upperRight, ..] ? Rect.FromCorners(lowerLeft, upperRight) : default;

    public static Rect GetRect(Vector2 pos, float width, float height) => new(pos.x, pos.y, width, height);

    /// <summary>Resizes a rectangle around its pivot.</summary>
    public static void SetRectTransformSize(RectTransform? trans, float width, float height) =>
        trans?.SizeOffset += new Vector2(width, height) - trans.Size;

    /// <summary>
    /// The top left corner of an object whose parent is centred on the canvas, in pixels from the top left of the
    /// screen: the place for a platform's own button that is to lie over it.
    /// </summary>
    public static Vector2 GetUIObjWXPosition(SceneNode? obj)
    {
        if (obj?.Transform is not RectTransform rect)
            return Vector2.Zero;

        var (local, size, scale) = (rect.LocalPosition, rect.SizeOffset, PixelsPerCanvasUnit);
        Log.Info($"sizeDelta:{CanvasRect.Rect}|width:{Screen.Width}|height:{Screen.Height}|localPosition:{local}");
        var corner = new Vector2(
            Screen.Width / 2 + (local.x - size.x * 0.5f) * scale.x,
            Screen.Height / 2 - (local.y + size.y * 0.5f) * scale.y);
        Log.Info($"以左上角为轴心坐标 : {corner}|{new Vector2(Math.Abs(corner.x), Math.Abs(corner.y))}");
        return corner;
    }

    /// <summary>An object's size offset in screen pixels.</summary>
    public static Vector2 GetSize(SceneNode? obj) =>
        obj?.Transform is RectTransform rect ? Vector2.Scale(rect.SizeOffset, PixelsPerCanvasUnit) : Vector2.Zero;

    /// <summary>A random point in a ring whose outer edge lies at the square root of the radius.</summary>
    public static Vector2 RandomCircle(Vector2 center, float radius)
    {
        var length = MathF.Sqrt(Rng.Range(radius * 0.25f, radius));
        var (sin, cos) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        return center + new Vector2(cos, sin) * length;
    }
}
