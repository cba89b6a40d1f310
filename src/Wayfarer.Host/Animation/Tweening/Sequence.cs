namespace Wayfarer.Host.Animation;

/// <summary>Tweens laid out on one time line. They follow the sequence's clock and phase, not their own.</summary>
public sealed class Sequence : Tween
{
    private const double BeforeStart = -1;

    private readonly List<(Tween Tween, float Start)> _parts = [];
    private float _lastStart;
    private double _shownTime = BeforeStart;

    internal Sequence() : base(duration: 0, target: null) => WithEase(Ease.Linear);

    internal override bool HasLostTarget => base.HasLostTarget || _parts.Exists(part => part.Tween.HasLostTarget);

    /// <summary>Adds a tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(tween, Duration);

    /// <summary>Adds a tween that starts together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Add(tween, _lastStart);

    public Sequence AppendInterval(float seconds) => Append(new Interval(seconds));

    public Sequence AppendCall(Action callback) => Append(new Interval(0).OnComplete(callback));

    private protected override void Begin()
    {
    }

    private protected override void Show(float fraction)
    {
        // The rounding of a long time line must not leave its last part unfinished.
        ShowTime(fraction >= 1 ? double.MaxValue : Ease.Evaluate(fraction) * Duration);
    }

    private protected override void Rewind() => ShowTime(BeforeStart);

    private protected override void OnKilled()
    {
        for (var i = 0; i < _parts.Count; i++)
            _parts[i].Tween.Kill();
    }

    private Sequence Add(Tween tween, float start)
    {
        if (!IsActive)
        {
            tween.Kill();
            return this;
        }

        if (!tween.HasKnownLength || tween.IsInSequence)
            throw new ArgumentException("A sequence cannot take an endless tween, one by speed or another sequence's.");

        if (IsWithin(tween))
            throw new ArgumentException("A sequence cannot contain itself.");

        tween.IsInSequence = true;
        _parts.Add((tween, start));
        _lastStart = start;
        Duration = Math.Max(Duration, start + (float)tween.Length);
        return this;
    }

    private bool IsWithin(Tween tween) =>
        tween == this || (tween is Sequence sequence && sequence._parts.Exists(part => IsWithin(part.Tween)));

    // Where parts change the same value, the one nearest to the time must write last.
    private void ShowTime(double time)
    {
        var previous = _shownTime;
        _shownTime = time;
        for (var i = 0; i < _parts.Count && IsActive; i++)
        {
            var (tween, start) = _parts[time >= previous ? i : _parts.Count - 1 - i];
            tween.Seek(time - start);
        }
    }
}
