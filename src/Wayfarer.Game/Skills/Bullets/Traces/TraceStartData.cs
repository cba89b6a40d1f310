namespace Wayfarer.Skills;

/// <summary>
/// Where a flight begins, which way the bullet faces there, and its direction: a unit vector, or zero.
/// </summary>
public record struct TraceStartData(Vector2 orgPos, Quaternion orgRotate, Vector2 moveDir);
