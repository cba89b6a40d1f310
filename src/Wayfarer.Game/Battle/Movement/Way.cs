namespace Wayfarer.Battle;

/// <summary>The straight line from a unit to a point.</summary>
internal readonly record struct Way(Vector2 Start, Vector2 End)
{
    public float LengthSquared => (End - Start).LengthSquared;

    /// <summary>Of unit length, or zero where the ends meet.</summary>
    public Vector2 Direction => (End - Start).SimpleNormalized();

    /// <summary>The rotation that turns a picture's up axis along the line.</summary>
    public Quaternion Facing => FacingAlong(End - Start);

    /// <summary>Whether no terrain lies between a point and another at an offset from it.</summary>
    public static bool IsClear(Vector2 start, Vector2 offset)
    {
        offset.SimpleValues(out _, out var distance, out var direction);
        return distance == 0 || !RumbleMoveCtrl.DetectObstacle(start, direction, distance);
    }

    public static Way From(RumbleCharacterController unit, Vector2 end) => new(unit.position, end);

    // Straight down, the shortest turn could go about any axis; it has to be the one that keeps the picture flat.
    public static Quaternion FacingAlong(Vector2 direction) => direction.SimpleNormalized() == Vector2.Down
        ? Quaternion.Euler(0, 0, 180)
        : Quaternion.FromTo(Vector3.Up, direction);
}
