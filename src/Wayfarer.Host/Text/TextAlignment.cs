namespace Wayfarer.Host.Text;

/// <summary>Where text stands in its box, row by row from the top left.</summary>
public enum TextAlignment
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
