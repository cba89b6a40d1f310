namespace Wayfarer.Battle;

/// <summary>The straight line from a unit to a point.</summary>
internal readonly record struct Way(Vector2 Start, Vector2 End)
{
    public float LengthSquared => (End - Start).LengthSquared;

    /// <summary>Of unit length, or zero where the ends meet.</summary>
    public Vector2 Direction => (End - Start).SimpleNormalized();

    public static Way From(RumbleCharacterController unit, Vector2 end) => new(unit.position, end);
}
