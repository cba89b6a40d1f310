namespace Wayfarer.Ui;

/// <summary>The side of the tutorial's target on which the arrow stands.</summary>
public enum ElementSide
{
    Top,
    RightTop,
    Right,
    RightBottom,
    Bottom,
    LeftBottom,
    Left,
    LeftTop,
}
