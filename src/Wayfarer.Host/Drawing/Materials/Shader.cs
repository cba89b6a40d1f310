namespace Wayfarer.Host.Drawing;

/// <summary>The ways in which a material can colour pixels. docs/content/drawing.md lists their parameters.</summary>
public enum Shader
{
    /// <summary>The picture multiplied by the colour.</summary>
    Sprite,

    /// <summary>The picture plus the colour plus "_Tint"; alpha multiplies, so (0, 0, 0, 1) is neutral.</summary>
    Unit,

    /// <summary>Light: brightens what lies behind.</summary>
    Glow,
    Grey,

    /// <summary>A wedge of the picture, "Angle" degrees wide about the up axis, with rims of "EdgeAngle".</summary>
    SectorMark,

    /// <summary>The picture with a round hole of "_Radius" at "_Center", both in the object's own space.</summary>
    CircleHole,

    /// <summary>Image effect: streaks away from a centre.</summary>
    RadialBlur,

    /// <summary>Image effect in three passes: 0 shrinks, 1 blurs vertically, 2 horizontally.</summary>
    Blur,

    /// <summary>Image effect: black outside a circle.</summary>
    CircleSpread,

    /// <summary>Image effect: fog that thickens towards the bottom.</summary>
    Fog,
}
