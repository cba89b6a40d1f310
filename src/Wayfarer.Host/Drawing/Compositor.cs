using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Drawing;

/// <summary>Draws the cameras one over another, with their image effects between them.</summary>
internal sealed class Compositor : IDisposable
{
    // The drawables lie all over the heap, and a crowd's test of each against the view waits for memory: a second walk
    // over the same set asks for the one this many places ahead.
    private const int FetchAhead = 8;

    // A crowd's sprites are tested against the view on several cores, which wait for memory side by side. Below this
    // many the crowd stays in this core's caches, and the other cores, which must fetch it from here, cost more than
    // they give. Four threads in all did about as well as eight.
    private const int ShareFrom = 2000;
    private const int CrewSize = 3;

    // What a thread takes at a time: a few microseconds of work, so that a thread that the system sets aside
    // meanwhile holds up little.
    private const int Slice = 64;

    private readonly DrawQueue _queue = new();
    private readonly DrawList _list = new();
    private readonly CameraView _view = new();
    private readonly ViewTests _tests = new();
    private readonly JobCrew _crew = new(CrewSize);
    private ViewTests.Cursor _placed;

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
    public Dictionary<IDrawable, Shown> Drawables { get; } = new(ReferenceEqualityComparer.Instance);

    public List<Camera> Cameras { get; } = [];

    public Vector2Int ScreenSize { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    public Vector2Int PixelSize { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    public void Show(IDrawable drawable) => Drawables.TryAdd(drawable, new Shown(drawable));

    public void Relayer(IDrawable drawable)
    {
        if (Drawables.ContainsKey(drawable))
            Drawables[drawable] = new Shown(drawable);
    }

    public void Dispose() => _crew.Dispose();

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
        var helpers = Math.Min(Engine.Service<JobRunner>().WorkerCount, _crew.Members);
        if (Drawables.Count >= ShareFrom && helpers > 0)
            TestSharing(camera, helpers);
        else
            TestInTurn(camera);
        _queue.Flush(_list);
        if (!_list.Batches.IsEmpty)
            Device?.Draw(_list, target);
    }

    private void TestInTurn(Camera camera)
    {
        // A callback that adds a drawable stops the main walk at its next step, before this one takes another.
        var ahead = Drawables.GetEnumerator();
        for (var i = 0; i < FetchAhead && ahead.MoveNext(); i++)
            FetchIfSeen(ahead.Current, camera, sprites: true);
        foreach (var (drawable, shown) in Drawables)
        {
            if (ahead.MoveNext())
                FetchIfSeen(ahead.Current, camera, sprites: true);
            if (MaySee(camera, shown.Layers))
                Guarded.Run(static call => call.Self.Enqueue(call.drawable), (Self: this, drawable));
        }
    }

    // The drawables are set aside in the walk's order and tested together: the sprites on the crew's threads and this
    // one, the others here meanwhile. Then they are queued in that order, so that the queue is the same as when each
    // is tested in turn. The walk itself never goes to a sprite, and asks ahead only for the others.
    private void TestSharing(Camera camera, int helpers)
    {
        _tests.Begin(_view);
        var ahead = Drawables.GetEnumerator();
        for (var i = 0; i < FetchAhead && ahead.MoveNext(); i++)
            FetchIfSeen(ahead.Current, camera, sprites: false);
        foreach (var (drawable, shown) in Drawables)
        {
            if (ahead.MoveNext())
                FetchIfSeen(ahead.Current, camera, sprites: false);
            if (!MaySee(camera, shown.Layers))
                continue;
            if (shown.Kind != DrawableKind.Foreign)
            {
                _tests.Add(drawable, shown.Kind == DrawableKind.Sprite);
                continue;
            }

            // A kind from outside may do anything in its test, so it comes in turn after all before it.
            QueueTested(helpers);
            Guarded.Run(static call => call.Self.Enqueue(call.drawable), (Self: this, drawable));
        }

        QueueTested(helpers);
    }

    private void QueueTested(int helpers)
    {
        if (_tests.SpriteCount < ShareFrom)
        {
            var cursor = default(ViewTests.Cursor);
            while (_tests.TryNext(ref cursor, out var drawable, out _))
                Guarded.Run(static call => call.Self.Enqueue(call.drawable), (Self: this, drawable));
            _tests.Begin(_view);
            return;
        }

        Transform.IsReadOnManyThreads = true;
        try
        {
            _crew.Start(_tests, _tests.SpriteCount, Slice, helpers);
            try
            {
                _tests.TestOthers();
            }
            finally
            {
                _crew.Finish();
            }
        }
        finally
        {
            Transform.IsReadOnManyThreads = false;
        }

        // An error in a test is told in its place in the walk, and one in queueing ends only that drawable's turn.
        _placed = default;
        while (_placed.At < _tests.Count)
            Guarded.Run(static self => self.PlaceTested(), this);
        _tests.Begin(_view);
    }

    private void PlaceTested()
    {
        while (_tests.TryNext(ref _placed, out var drawable, out var outcome))
        {
            if (outcome.Error is { } error)
                Log.Exception(error);
            else if (outcome.IsSeen)
                Place(drawable, outcome.Key, outcome.KnowsGroup ? outcome.Group : drawable.Group);
        }
    }

    private static bool MaySee(Camera camera, int layers) =>
        layers == Layers.All || (layers & camera.CullingMask) != 0;

    private static void FetchIfSeen(KeyValuePair<IDrawable, Shown> shown, Camera camera, bool sprites)
    {
        if (MaySee(camera, shown.Value.Layers) && (sprites || shown.Value.Kind != DrawableKind.Sprite))
            CacheHint.Fetch(shown.Key);
    }

    private void Enqueue(IDrawable drawable)
    {
        if (drawable.TrySort(_view, out var key))
            Place(drawable, key, drawable.Group);
    }

    // A group joins the queue around it with its first visible member.
    private void Place(IDrawable drawable, SortKey key, SortingGroup? group)
    {
        if (group is { Members.IsEmpty: true })
            Enqueue(group);
        (group?.Members ?? _queue).Add(drawable, key);
    }

    /// <summary>The layers on which a drawable may be seen, and what kind it is, without going to it.</summary>
    internal readonly record struct Shown(int Layers, DrawableKind Kind)
    {
        public Shown(IDrawable drawable)
            : this(drawable.Layers, KindOf(drawable))
        {
        }

        private static DrawableKind KindOf(IDrawable drawable) => drawable switch
        {
            SpriteRenderer => DrawableKind.Sprite,
            Renderer or SortingGroup or Ui.CanvasContent => DrawableKind.Host,
            _ => DrawableKind.Foreign,
        };
    }

    /// <summary>Where a drawable's test may run, and what it may do.</summary>
    internal enum DrawableKind : byte
    {
        /// <summary>Tested on any thread.</summary>
        Sprite,

        /// <summary>Tested on the main thread; it moves and shows nothing, so it may come after the sprites.</summary>
        Host,

        /// <summary>From outside: tested on the main thread once all before it are queued.</summary>
        Foreign,
    }
}
