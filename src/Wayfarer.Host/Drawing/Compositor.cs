namespace Wayfarer.Host.Drawing;

/// <summary>Draws the cameras one over another, with their image effects between them.</summary>
internal sealed class Compositor
{
    // The drawables lie all over the heap, and a crowd's test of each against the view waits for memory: a second walk
    // over the same set asks for the one this many places ahead.
    private const int FetchAhead = 8;

    // And a third asks for the parts of the one this many places ahead, which has come by then.
    private const int PartsAhead = 4;

    private readonly DrawQueue _queue = new();
    private readonly DrawList _list = new();
    private readonly CameraView _view = new();

    public Compositor() => Engine.Current.On(FramePhase.Draw, () =>
    {
        if (DrawsFrames)
            RenderAll();
    });

    public bool DrawsFrames { get; set; } = true;

    public IGraphicsDevice? Device { get; set; }

    /// <summary>
    /// What is shown, with the layers on which each may be seen, so that a camera needs to go to those only that it
    /// might see.
    /// </summary>
    public Dictionary<IDrawable, int> Drawables { get; } = new(ReferenceEqualityComparer.Instance);

    public List<Camera> Cameras { get; } = [];

    public Vector2Int ScreenSize { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    public Vector2Int PixelSize { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    public void RenderAll()
    {
        using var byDepth = new ScratchList<Camera>();
        using var onScreen = new ScratchList<Camera>();
        byDepth.Items.AddRange(Cameras);
        byDepth.Items.SortStably(static camera => camera.Depth);
        foreach (var camera in byDepth.Items)
        {
            if (camera.TargetTexture is not null)
                RenderToTexture(camera);
            else if (!camera.IsOverlay)
                AddStack(camera, onScreen.Items);
        }

        foreach (var camera in byDepth.Items)
        {
            if (camera.TargetTexture is null && !onScreen.Items.Contains(camera))
                onScreen.Items.Add(camera);
        }

        if (onScreen.Items is [] or [{ IsOverlay: true }, ..])
            Device?.Clear(null, Color.Black);
        Render(onScreen.Items, null);
    }

    public void RenderAlone(Camera camera)
    {
        using var alone = new ScratchList<Camera>();
        alone.Items.Add(camera);
        Render(alone.Items, camera.TargetTexture);
    }

    private static void AddStack(Camera camera, List<Camera> cameras)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
        foreach (var overlay in camera.Overlays)
        {
            if (overlay is { IsRunning: true, TargetTexture: null } && !cameras.Contains(overlay))
                cameras.Add(overlay);
        }
    }

    private void RenderToTexture(Camera camera)
    {
        using var stack = new ScratchList<Camera>();
        AddStack(camera, stack.Items);
        Render(stack.Items, camera.TargetTexture);
    }

    /// <summary>Works in temporary textures only as long as an effect is still to come.</summary>
    private void Render(List<Camera> cameras, RenderTexture? target)
    {
        using var effects = new ScratchList<(Camera Camera, IImageEffect Effect)>();
        foreach (var camera in cameras)
            AddEffects(camera, effects.Items);

        var applied = 0;
        var surface = SurfaceFor(effects.Items.Count, target);
        if (surface != target && cameras[0].IsOverlay)
            CarryOver(target, surface!);

        foreach (var camera in cameras)
        {
            if (!camera.IsOverlay)
                Device?.Clear(surface, camera.BackgroundColor);
            Draw(camera, surface);

            while (applied < effects.Items.Count && effects.Items[applied].Camera == camera)
            {
                var (effect, source) = (effects.Items[applied++].Effect, surface!);
                surface = SurfaceFor(effects.Items.Count - applied, target);
                Guarded.Run(
                    static call => call.effect.OnImageRendered(call.source, call.surface), (effect, source, surface));
                RenderTexture.ReturnTemporary(source);
            }
        }
    }

    private static void AddEffects(Camera camera, List<(Camera, IImageEffect)> effects)
    {
        foreach (var effect in camera.SceneObject.Running<IImageEffect>())
            effects.Add((camera, effect));
    }

    private RenderTexture? SurfaceFor(int effectsToCome, RenderTexture? target) =>
        effectsToCome == 0 ? target : RenderTexture.BorrowTemporary(SizeOf(target).x, SizeOf(target).y);

    private void CarryOver(RenderTexture? target, RenderTexture surface)
    {
        if (target is null)
            Device?.Clear(surface, Color.Black);
        else
            Stage.Copy(target, surface);
    }

    private Vector2Int SizeOf(RenderTexture? target) => target is null ? PixelSize : new(target.Width, target.Height);

    private void Draw(Camera camera, RenderTexture? target)
    {
        _view.Aim(camera, SizeOf(target));
        _list.Begin(_view);

        // A callback that adds a drawable stops the main walk at its next step, before this one takes another.
        var (ahead, nearer) = (Drawables.GetEnumerator(), Drawables.GetEnumerator());
        for (var i = 0; i < FetchAhead && ahead.MoveNext(); i++)
            FetchIfSeen(ahead.Current, camera);
        for (var i = 0; i < PartsAhead && nearer.MoveNext(); i++)
            FetchPartsIfSeen(nearer.Current, camera);
        foreach (var (drawable, layers) in Drawables)
        {
            if (ahead.MoveNext())
                FetchIfSeen(ahead.Current, camera);
            if (nearer.MoveNext())
                FetchPartsIfSeen(nearer.Current, camera);
            if (MaySee(camera, layers))
                Guarded.Run(static call => call.Self.Enqueue(call.drawable), (Self: this, drawable));
        }
        _queue.Flush(_list);
        if (!_list.Batches.IsEmpty && (target is not null || !camera.IsCovered))
            Device?.Draw(_list, target);
    }

    private static bool MaySee(Camera camera, int layers) =>
        layers == Layers.All || (layers & camera.CullingMask) != 0;

    private static void FetchPartsIfSeen(KeyValuePair<IDrawable, int> shown, Camera camera)
    {
        if (MaySee(camera, shown.Value))
            shown.Key.FetchParts();
    }

    private static void FetchIfSeen(KeyValuePair<IDrawable, int> shown, Camera camera)
    {
        if (MaySee(camera, shown.Value))
            CacheHint.Fetch(shown.Key);
    }

    // A group joins the queue around it with its first visible member.
    private void Enqueue(IDrawable drawable)
    {
        if (!drawable.TrySort(_view, out var key))
            return;
        var group = drawable.Group;
        if (group is { Members.IsEmpty: true })
            Enqueue(group);
        (group?.Members ?? _queue).Add(drawable, key);
    }
}
