namespace Wayfarer.Host.Ui;

/// <summary>
/// A template's shorthand for the usual anchors, with the pivot that goes with them. The first nine are the places of
/// <see cref="BoxAlignment"/>, in its order.
/// </summary>
public enum AnchorPreset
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
    Stretch,
    StretchTop,
    StretchMiddle,
    StretchBottom,
    StretchLeft,
    StretchCenter,
    StretchRight,
}
