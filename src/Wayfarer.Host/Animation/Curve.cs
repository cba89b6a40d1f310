namespace Wayfarer.Host.Animation;

/// <summary>A smooth function through key frames, level before the first and after the last.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    // Enough halvings to exhaust a float.
    private const int SearchSteps = 24;

    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var along = ParameterAt((time - from.Time) / span, from.OutWeight, to.InWeight);
        var leaving = from.Value + from.OutTangent * from.OutWeight * span;
        var arriving = to.Value - to.InTangent * to.InWeight * span;
        return Bezier(from.Value, leaving, arriving, to.Value, along);
    }

    // Weights bend the time axis too, so the point of the span that lies at a given time has to be searched for.
    private static float ParameterAt(float fraction, float outWeight, float inWeight)
    {
        if (fraction == 0 || (outWeight == CurveKey.EvenWeight && inWeight == CurveKey.EvenWeight))
            return fraction;

        float low = 0, high = 1;
        for (var i = 0; i < SearchSteps; i++)
        {
            var middle = (low + high) / 2;
            if (Bezier(0, outWeight, 1 - inWeight, 1, middle) < fraction)
                low = middle;
            else
                high = middle;
        }

        return (low + high) / 2;
    }

    private static float Bezier(float a, float b, float c, float d, float t)
    {
        var s = 1 - t;
        return s * s * s * a + 3 * s * t * (s * b + t * c) + t * t * t * d;
    }
}
