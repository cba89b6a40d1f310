namespace Wayfarer.Host.Ui;

/// <summary>Room kept free inside the edges of a rectangle.</summary>
[Stored]
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    /// <summary>The side on which a layout starts: the left, or the top.</summary>
    public readonly float Leading(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public readonly float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
