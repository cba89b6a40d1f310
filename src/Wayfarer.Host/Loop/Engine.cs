namespace Wayfarer.Host;

/// <summary>
/// One running world: its frame loop and the services that hang on it. A process has one at a time, and a new one
/// starts clean.
/// </summary>
[ScriptHidden]
public sealed class Engine : IDisposable
{
    private static Engine? _current;

    private readonly List<Action>[] _phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly Stack<Action> _serviceEndings = [];
    private bool _quitRequested;

    public Engine(EngineOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("An engine is already running: dispose it before making another.");
        _current = this;
        DataFolder = options.DataFolder;
        Rng.Source = options.Random;
        Clock.Start(options.Time);
    }

    /// <summary>Raised when the device runs short of memory, before the behaviours hear of it.</summary>
    public event Action? LowMemory;

    public static Engine Current => _current ?? throw new InvalidOperationException("No engine is running.");

    public string DataFolder { get; }

    public bool HasQuit { get; private set; }

    internal SceneGraph Graph { get; } = new();

    internal BehaviourScheduler Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    /// <summary>This engine's one <typeparamref name="T"/>, made on first use and disposed with the engine.</summary>
    public static T Service<T>() where T : class, new() => ServiceSlot<T>.Instance ?? Current.Provide(new T());

    /// <summary>The service if it exists already; asking does not make it.</summary>
    public static T? FindService<T>() where T : class => ServiceSlot<T>.Instance;

    /// <summary>Installs a service that was made outside, such as one that needs settings.</summary>
    public T Provide<T>(T service) where T : class
    {
        ServiceSlot<T>.Instance = service;
        _serviceEndings.Push(() =>
        {
            using var owned = service as IDisposable;
            ServiceSlot<T>.Instance = null;
        });
        return service;
    }

    /// <summary>Runs <paramref name="step"/> in every frame from now on.</summary>
    public void On(FramePhase phase, Action step) => _phases[(int)phase].Add(step);

    /// <summary>Runs one frame of the given length, however long it is.</summary>
    public void Step(float seconds)
    {
        if (HasQuit)
            return;

        Clock.Advance(seconds);
        Run(FramePhase.Input);
        Behaviours.RunStarts();
        while (Clock.TakePhysicsStep())
        {
            Behaviours.RunPhysicsStep();
            Run(FramePhase.Physics);
        }

        Run(FramePhase.WorldPresses, FramePhase.UiEvents);
        Behaviours.RunFrame();
        Run(FramePhase.Completions);
        Routines.Resume();
        Run(FramePhase.Tweens, FramePhase.Animators, FramePhase.Effects);
        Behaviours.RunLateFrame();
        Run(FramePhase.LateTweens, FramePhase.ScrollViews, FramePhase.CameraRig, FramePhase.Audio);
        Run(FramePhase.Layout, FramePhase.Draw);

        Graph.DestroyCondemned();
        Graph.LoadPendingScene();
        Graph.DropListenersOfTheDead();
        if (_quitRequested)
            ShutDown();
    }

    /// <summary>Ends the run when this frame is over.</summary>
    public void Quit() => _quitRequested = true;

    public void NotifyPause(bool paused) => Graph.Tell(behaviour => behaviour.TellPause(paused));

    public void NotifyFocus(bool focused) => Graph.Tell(behaviour => behaviour.TellFocus(focused));

    public void NotifyLowMemory()
    {
        Guarded.Run(LowMemory);
        Graph.Tell(behaviour => behaviour.TellLowMemory());
    }

    public void Dispose()
    {
        if (_current != this)
            return;
        ShutDown();
        while (_serviceEndings.TryPop(out var end))
            Guarded.Run(end);
        _current = null;
    }

    private void ShutDown()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        Graph.Tell(behaviour => behaviour.TellQuit());
        Graph.DestroyRoots(keepPersistent: false);
    }

    private void Run(params ReadOnlySpan<FramePhase> phases)
    {
        foreach (var phase in phases)
        {
            var steps = _phases[(int)phase];
            for (var i = 0; i < steps.Count; i++)
                Guarded.Run(steps[i]);
        }
    }

    private static class ServiceSlot<T> where T : class
    {
        public static T? Instance;
    }
}
