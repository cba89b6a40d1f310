namespace Wayfarer.Host.Drawing;

/// <summary>The programs that draw batches, and what each finds in <see cref="DrawVertex.Extra"/>.</summary>
public enum Shading
{
    /// <summary>Zero. It is the cheapest to fill, and <see cref="Tinted"/> can draw it too.</summary>
    Plain,

    /// <summary>The colour to add (x, y, z), and 1 in w for light that hides nothing behind it.</summary>
    Tinted,

    /// <summary>Nothing.</summary>
    Grey,

    /// <summary>The point in the object's space (x, y), half the opening (z) and the rim (w), in radians.</summary>
    Sector,

    /// <summary>The point seen from the hole's centre (x, y), and the radius (z).</summary>
    Hole,
}
