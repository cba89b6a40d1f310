namespace Wayfarer.Host.Animation;

/// <summary>The formulas of the eases.</summary>
public static class Easing
{
    private const int FormsPerFamily = 3;
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>The progress at a fraction of the duration: exactly 0 up to the start and 1 from the end on.</summary>
    public static float Evaluate(this Ease ease, float time)
    {
        if (time <= 0)
            return 0;
        if (time >= 1)
            return 1;
        if (ease == Ease.Linear)
            return time;

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, time),
            1 => 1 - In(family, 1 - time),
            _ => time < 0.5f ? In(family, 2 * time) / 2 : 1 - In(family, 2 - 2 * time) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => In(Ease.InExpo, t) * MathF.Cos((t - 1) * MathF.Tau / ElasticPeriod),
        Ease.InBack => t * t * ((BackOvershoot + 1) * t - BackOvershoot),
        Ease.InBounce => 1 - Bounce(1 - t),
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "There is no such ease."),
    };

    // A dropped ball. Counted in units of the first fall, each hop lasts half as long as the one before.
    private static float Bounce(float t)
    {
        var falls = t * 2.75f;
        var (apex, halfWidth) = falls switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - halfWidth * halfWidth + (falls - apex) * (falls - apex);
    }
}
