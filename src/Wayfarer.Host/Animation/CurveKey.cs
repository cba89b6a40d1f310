namespace Wayfarer.Host.Animation;

/// <summary>
/// A point of a curve with the slope on either side. A weight is the share of the neighbouring span over which that
/// slope has its pull: a third gives a plain cubic, 0 none at all.
/// </summary>
public readonly record struct CurveKey(
    float Time,
    float Value,
    float InTangent = 0,
    float OutTangent = 0,
    float InWeight = CurveKey.EvenWeight,
    float OutWeight = CurveKey.EvenWeight)
{
    public const float EvenWeight = 1f / 3;
}
