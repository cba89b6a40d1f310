namespace Wayfarer.Host.Ui;

/// <summary>Gives its rectangle the size that its text, image or group prefers.</summary>
public sealed class SizeFitter : LayoutBehaviour, ISelfLayout
{
    public bool FitWidth { get; set => SetForLayout(ref field, value); }

    public bool FitHeight { get; set => SetForLayout(ref field, value); }

    public void FitSelf(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, Layout.PreferredSize(RectTransform, axis));
    }
}
