using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>
/// Draws the graphics below it in hierarchy order. The topmost canvas covers the screen, with world units that are
/// screen pixels, or stands in the world. A nested one takes a place of its own in the order if it overrides sorting.
/// </summary>
public sealed class Canvas : CanvasPart
{
    private const float CameraDistance = 100f;

    private CanvasContent? _content;

    /// <summary>It keeps its own pose and size, and every camera that sees its layer draws it.</summary>
    public bool InWorld { get; set; }

    /// <summary>The camera that draws it, and that it places. With none it is drawn over everything.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            FitToScreen();
        }
    }

    public bool OverrideSorting
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkCanvasesDirty();
        }
    }

    public string SortingLayer { get; set; } = SortingLayers.Default;

    public int SortingLayerId
    {
        get => SortingLayers.IdOf(SortingLayer);
        set => SortingLayer = SortingLayers.NameOf(value);
    }

    public int SortingOrder { get; set; }

    public Canvas Root => Transform.Parent?.GetComponentInParents<Canvas>()?.Root ?? this;

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float ScaleFactor =>
        Root is { InWorld: false } root && root.GetComponent<CanvasScaler>() is { Enabled: true } scaler
            ? scaler.Factor
            : 1f;

    /// <summary>The camera through which screen points reach it; null where they are world points already.</summary>
    public Camera? EventCamera => Root switch
    {
        var root when root.Camera.IsAlive() => root.Camera,
        { InWorld: true } => Camera.Main,
        _ => null,
    };

    internal CanvasContent Content => _content ??= new CanvasContent(this);

    internal bool SortsItself => OverrideSorting || Root == this;

    /// <summary>The nearest running canvas on a transform's object or above it.</summary>
    public static Canvas? Around(Transform transform) => transform.NearestRunning<Canvas>();

    /// <summary>
    /// Has the canvas that draws a place in the hierarchy list again what is below it there. With
    /// <paramref name="childrenOnly"/>, what changed is the list of the place's children; <paramref name="likely"/>
    /// is where the place was last listed, if that is known.
    /// </summary>
    internal static void MarkDirtyAround(
        Transform transform, bool childrenOnly = false, CanvasContent.Run? likely = null)
    {
        var canvas = Around(transform);
        while (canvas is { SortsItself: false })
            canvas = canvas.Transform.Parent.NearestRunning<Canvas>();
        canvas?.Content.MarkChanged(transform, childrenOnly, likely);
    }

    /// <summary>Stands a camera where its world units are screen pixels.</summary>
    internal static void AimAtScreen(Camera camera)
    {
        camera.Transform.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, -CameraDistance);
        camera.OrthographicSize = Screen.Height / 2f;
    }

    internal void FitToScreen()
    {
        if (InWorld || !SceneObject.IsActive || Root != this)
            return;

        var (screen, scale, rect) = (new Vector2(Screen.Width, Screen.Height), ScaleFactor, RectTransform);
        rect.FixSize(screen / scale);
        rect.LocalScale = Vector3.One * scale;
        rect.Position = Vector2.Scale(screen, rect.Pivot);
        if (Camera.IsAlive())
            AimAtScreen(Camera);
    }

    protected override void OnEnabled()
    {
        Engine.Service<CanvasSystem>().Add(this);
        FitToScreen();
    }

    protected override void OnDisabled() => Engine.Service<CanvasSystem>().Remove(this);

    protected override void OnParentChanged()
    {
        MarkCanvasesDirty();
        FitToScreen();
    }
}
