namespace Wayfarer.Host.Ui;

/// <summary>Cuts what is below it to its upright rectangle; the cheap mask, and the one for lists.</summary>
public sealed class RectMask : Mask
{
    /// <summary>The next rectangle mask above, as of the last listing of the canvas.</summary>
    internal RectMask? Outer { get; set; }

    internal Rect WorldClip => Outer?.WorldClip.Intersect(RectTransform.RectIn(null)) ?? RectTransform.RectIn(null);
}
