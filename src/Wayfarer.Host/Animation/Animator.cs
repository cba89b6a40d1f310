namespace Wayfarer.Host.Animation;

/// <summary>Plays the clips of a controller on its object and the children, one state at a time.</summary>
public sealed class Animator : Behaviour
{
    // Frame times that add up to a clip's length may fall short of it by a rounding error.
    private const double PassTolerance = 1e-6;

    private readonly Dictionary<Clip, BoundTrack[]> _boundClips = [];
    private readonly HashSet<string> _flags = [];
    private readonly HashSet<string> _triggers = [];
    private BoundTrack[] _tracks = [];
    private Clip? _clip;
    private double _passes;
    private bool _hasAdvanced;
    private int _playCount;

    public AnimatorController? Controller
    {
        get;
        set
        {
            field = value;
            Enter(IsRunning ? value?.StartClip : null);
        }
    }

    /// <summary>1 plays clips at their own pace, 0 holds them.</summary>
    public float Speed { get; set; } = 1;

    public AnimatorState CurrentState => StateOf(_clip, (float)_passes);

    /// <summary>The state that the animator will change to in its next step, if any.</summary>
    public AnimatorState NextState => StateOf(FindSuccessor(out _), 0);

    /// <summary>The key of a state name: the same in every run, and never 0.</summary>
    public static int Hash(string name)
    {
        const uint FnvOffset = 2166136261, FnvPrime = 16777619;
        var hash = FnvOffset;
        foreach (var letter in name)
            hash = (hash ^ letter) * FnvPrime;
        return hash == 0 ? 1 : (int)hash;
    }

    public bool HasState(int key) => Controller?.Find(key) is not null;

    public void Play(string name, float normalizedTime = 0) => Play(Hash(name), normalizedTime);

    /// <summary>Starts a state, even the current one, at once. An unknown key changes nothing.</summary>
    public void Play(int key, float normalizedTime = 0)
    {
        if (Controller?.Find(key) is not { } clip)
            return;
        Enter(clip);
        _passes = normalizedTime > 0 ? normalizedTime : 0;
    }

    public void SetBool(string name, bool value)
    {
        if (value)
            _flags.Add(name);
        else
            _flags.Remove(name);
    }

    /// <summary>Fires a trigger, which waits until a transition uses it up or the animator stops running.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);

    /// <summary>Plays on by some seconds, times the speed. The frame loop does this for a running animator.</summary>
    public void Advance(float seconds)
    {
        // Transitions come first, so that a whole frame sees the end of a clip before its successor begins.
        if (FindSuccessor(out var trigger) is { } successor)
        {
            if (trigger is not null)
                _triggers.Remove(trigger);
            Enter(successor);
        }

        if (_clip is not { } clip)
            return;

        var (before, isFirstStep) = (_passes, !_hasAdvanced);
        _hasAdvanced = true;
        AddPasses((double)seconds * Speed / clip.Length);
        if (isFirstStep || (_passes != before && (clip.Loop || before < 1)))
        {
            Pose(clip.Loop ? (float)(_passes % 1) : (float)Math.Min(_passes, 1));
            RaiseEvents(clip, isFirstStep ? Math.BitDecrement(before) : before, _passes);
        }
    }

    protected override void OnEnabled()
    {
        Enter(Controller?.StartClip);
        Engine.Service<AnimatorRunner>().Add(this);
    }

    protected override void OnDisabled()
    {
        _triggers.Clear();
        Enter(null);
    }

    private static AnimatorState StateOf(Clip? clip, float normalizedTime) =>
        clip is null ? default : new AnimatorState(clip.Key, normalizedTime, clip.Length, clip.Loop);

    private void Enter(Clip? clip)
    {
        foreach (var track in _tracks)
            track.ReturnToRest();
        (_clip, _tracks) = (clip, clip is null ? [] : Bind(clip));
        (_passes, _hasAdvanced) = (0, false);
        _playCount++;
    }

    private BoundTrack[] Bind(Clip clip)
    {
        if (!_boundClips.TryGetValue(clip, out var tracks))
            _boundClips[clip] = tracks = BoundTrack.BindAll(clip, Transform);
        return tracks;
    }

    private void AddPasses(double passes)
    {
        if (!(passes > 0) || !double.IsFinite(passes))
            return;
        _passes += passes;
        if (Math.Ceiling(_passes) - _passes < PassTolerance)
            _passes = Math.Ceiling(_passes);
    }

    private void Pose(float fraction)
    {
        foreach (var track in _tracks)
            track.Pose(fraction);
    }

    private Clip? FindSuccessor(out string? trigger)
    {
        trigger = null;
        if (_clip is null || Controller is null)
            return null;
        var transition = FirstOpen(Controller.Transitions, except: _clip.Name) ?? FirstOpen(_clip.Transitions, null);
        trigger = transition?.When;
        var name = transition?.To ?? (_passes >= 1 ? _clip.Next : null);
        return name is null ? null : Controller.Find(name);
    }

    private Transition? FirstOpen(List<Transition> transitions, string? except)
    {
        foreach (var transition in transitions)
        {
            if (transition.To != except
                && (!transition.AtEnd || _passes >= 1)
                && (transition.When is not { } needed || _flags.Contains(needed) || _triggers.Contains(needed))
                && (transition.Unless is not { } barring || !_flags.Contains(barring)))
                return transition;
        }

        return null;
    }

    /// <summary>Raises the events after one moment up to and with another, until the state is changed.</summary>
    private void RaiseEvents(Clip clip, double after, double upTo)
    {
        if (clip.Events.Count == 0)
            return;
        var playCount = _playCount;
        var (firstPass, lastPass) = clip.Loop ? (Math.Max(Math.Floor(after), 0), Math.Floor(upTo)) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < clip.Events.Count && playCount == _playCount; i++)
            {
                var moment = pass + Math.Min(clip.Events[i].Time / clip.Length, 1);
                if (moment > after && moment <= upTo)
                    Raise(clip.Events[i]);
            }
        }
    }

    private void Raise(ClipEvent raised)
    {
        var (name, text) = (raised.Name, raised.Text ?? "");
        var components = SceneObject.OwnComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IAnimationEventHandler handler && components[i].IsAlive())
                Guarded.Run(static call => call.handler.OnAnimationEvent(call.name, call.text), (handler, name, text));
        }
    }
}
