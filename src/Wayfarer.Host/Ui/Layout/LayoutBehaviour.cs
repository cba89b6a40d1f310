namespace Wayfarer.Host.Ui;

/// <summary>A component whose settings, presence and rectangle all bear on a layout.</summary>
public abstract class LayoutBehaviour : UiBehaviour
{
    protected override void OnEnabled() => Layout.MarkDirty(RectTransform);

    protected override void OnDisabled() => Layout.MarkDirty(RectTransform);

    protected void MarkLayoutDirty()
    {
        if (IsRunning)
            Layout.MarkDirty(RectTransform);
    }

    /// <summary>Stores a setting, and asks for a rebuild when that changes it.</summary>
    protected void SetForLayout<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkLayoutDirty();
    }
}
