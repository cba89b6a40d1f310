using System.Collections;

namespace Wayfarer.Host;

/// <summary>A component with callbacks and routines. A callback that is not overridden costs nothing.</summary>
public abstract class Behaviour : Component
{
    private List<Routine>? _routines;
    private bool _wasCreated;

    protected Behaviour() => Callbacks = BehaviourScheduler.OverriddenBy(GetType());

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            // A constructor may choose the default, before there is an object.
            if (SceneObject is not null)
                FollowObject();
        }
    } = true;

    /// <summary>True from <see cref="OnEnabled"/> until <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    internal BehaviourScheduler.Callbacks Callbacks { get; }

    internal bool HasStarted { get; set; }

    /// <summary>Whether it hears notices such as a pause or a new parent, as it does even when disabled.</summary>
    internal bool TakesNotices => _wasCreated && !IsDying && SceneObject.IsActive;

    /// <summary>How often it has stopped running. Whoever noted an earlier count knows that it stopped since.</summary>
    internal int StopCount { get; private set; }

    /// <summary>Runs the body up to its first wait. The routine stops when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(body);
        if (IsDying || !SceneObject.IsActive)
        {
            Log.Warning($"{this} cannot start a routine while it is inactive.");
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static other => other.IsDone);
        _routines.Add(routine);
        routine.Resume();
        Engine.Current.Routines.Add(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Delivers whatever callbacks bring it into line with its own and its object's switches.</summary>
    internal void FollowObject()
    {
        if (!_wasCreated && SceneObject.IsActive && !IsDying)
        {
            _wasCreated = true;
            Guarded.Run(static self => self.OnCreated(), this);
        }

        var shouldRun = Enabled && SceneObject.IsActive && !IsDying;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Engine.Current.Behaviours.Add(this);
            Guarded.Run(static self => self.OnEnabled(), this);
        }
        else
        {
            StopCount++;
            Guarded.Run(static self => self.OnDisabled(), this);
        }
    }

    internal void TellStart() => OnStart();
    internal void TellPhysicsStep() => OnPhysicsStep();
    internal void TellFrame() => OnFrame();
    internal void TellLateFrame() => OnLateFrame();
    internal void TellPause(bool paused) => OnAppPause(paused);
    internal void TellFocus(bool focused) => OnAppFocus(focused);
    internal void TellQuit() => OnAppQuit();
    internal void TellLowMemory() => OnLowMemory();
    internal void TellRectSizeChanged() => OnRectSizeChanged();
    internal void TellParentChanged() => OnParentChanged();

    internal virtual void OnLayerChanged() { }

    /// <summary>Once, when its object is first active, even if it is not enabled. Its fields are set by then.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first physics step or frame.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if <see cref="OnCreated"/> came. It is still alive during the call.</summary>
    protected virtual void OnDestroyed() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    protected virtual void OnLowMemory() { }

    protected virtual void OnRectSizeChanged() { }

    /// <summary>Its object, or one above it, has a new parent, or a new place under a plain transform.</summary>
    protected virtual void OnParentChanged() { }

    private protected sealed override void TearDown()
    {
        StopAllRoutines();
        FollowObject();
        if (_wasCreated)
            Guarded.Run(static self => self.OnDestroyed(), this);
        base.TearDown();
    }
}
