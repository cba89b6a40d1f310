namespace Wayfarer.Host.Animation;

/// <summary>Steps the live tweens in the order of their creation.</summary>
internal sealed class TweenRunner
{
    // A battle's tweens lie apart, made one by one as hits land: the walk asks for a tween some places ahead.
    private const int FetchAhead = 8;

    private readonly List<Tween> _tweens = [];

    public TweenRunner()
    {
        Engine.Current.On(FramePhase.Tweens, () => Step(late: false));
        Engine.Current.On(FramePhase.LateTweens, () => Step(late: true));
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Kills the tweens of one owner, or all of them; those that their callbacks make live on.</summary>
    public void Kill(object? owner)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (owner is null || _tweens[i].BelongsTo(owner))
                _tweens[i].Kill();
        }
    }

    private void Step(bool late)
    {
        // A tween made by a callback waits for the next round, even with no duration.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (i + FetchAhead < count)
                CacheHint.Fetch(_tweens[i + FetchAhead]);
            var tween = _tweens[i];
            if (tween.IsLate == late && !tween.IsInSequence)
                tween.Advance(SecondsFor(tween));
        }

        _tweens.RemoveAll(static tween => !tween.IsActive);
    }

    // This frame's time had already passed when a tween of this frame was made.
    private static float SecondsFor(Tween tween) =>
        tween.BirthFrame == Clock.Frame ? 0 : tween.IsUnscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
}
