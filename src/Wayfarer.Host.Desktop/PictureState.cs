namespace Wayfarer.Host.Desktop;

/// <summary>Whether the window still shows the last picture presented.</summary>
internal enum PictureState
{
    Kept,

    /// <summary>The window was shown, uncovered, moved or resized, and the picture has to be drawn again.</summary>
    MayBeLost,
}
