namespace Wayfarer.Host;

/// <summary>Where something stands in a larger box: nine places, row by row from the top left.</summary>
public enum BoxAlignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
