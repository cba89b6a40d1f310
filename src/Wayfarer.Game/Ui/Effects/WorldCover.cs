namespace Wayfarer.Ui;

/// <summary>
/// Marks a blurred background that covers the whole screen, so that the world behind it is not drawn while it shows.
/// </summary>
internal sealed class WorldCover : Behaviour
{
    // However the background goes (its screen closed, hidden or destroyed with its scene), the world comes back.
    protected override void OnEnabled() => BlurShotManager.Instance.CoverShown();

    protected override void OnDisabled() => BlurShotManager.Instance.CoverGone();
}
