/*
 * Maps Horizontal to x and any other value to y; With returns a new vector and leaves the one it
 * was given unchanged.
 */
namespace Wayfarer.Host.Ui;

/// <summary>Lets one piece of code serve both axes.</summary>
public static class AxisExtensions
{
    public static Axis Other(this Axis axis) => axis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    public static float Along(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.x : vector.y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new Vector2(value, vector.y) : new Vector2(vector.x, value);
}
