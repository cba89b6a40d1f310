using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Fades everything below it, and can switch its controls off or let presses through.</summary>
public sealed class CanvasGroup : CanvasPart, IPressFilter
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1f;

    public bool Interactable
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;
            foreach (var control in GetComponentsInChildren<Control>())
                control.RefreshTint();
        }
    } = true;

    /// <summary>When false, presses go through everything below it.</summary>
    public bool BlocksPresses { get; set; } = true;

    /// <summary>The next group above, as of the last listing of the canvas.</summary>
    internal CanvasGroup? Outer { get; set; }

    internal float TotalAlpha => Alpha * (Outer?.TotalAlpha ?? 1f);

    public bool AcceptsPress(Vector2 screenPoint, Camera? camera) => BlocksPresses;

    internal static bool AllowInteraction(Transform? transform) =>
        transform.NearestRunning<CanvasGroup>() is not { } group ||
        (group.Interactable && AllowInteraction(group.Transform.Parent));
}
