namespace Wayfarer.Host.Ui;

/// <summary>One of the two directions of a rectangle.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}
