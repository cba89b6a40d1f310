namespace Wayfarer.Host.Drawing;

/// <summary>What drawing does with the stencil, which counts for each pixel the masks that it lies in.</summary>
public enum StencilMode
{
    /// <summary>Draws where the count has reached the depth; at depth 0 that is everywhere.</summary>
    Inside,

    /// <summary>Draws a mask's shape where the count equals the depth, and raises it there.</summary>
    Push,

    /// <summary>As <see cref="Push"/>, without showing the shape.</summary>
    PushHidden,

    /// <summary>Takes back a push that was made at the same depth with the same shape; shows nothing.</summary>
    Pop,
}
