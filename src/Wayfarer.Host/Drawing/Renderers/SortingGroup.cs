namespace Wayfarer.Host.Drawing;

/// <summary>Sorts the renderers on and below its object among themselves, and the whole as one thing.</summary>
public sealed class SortingGroup : SortedBehaviour, IDrawable
{
    SortingGroup? IDrawable.Group => EnclosingGroup;

    internal DrawQueue Members { get; } = new();

    bool IDrawable.TrySort(CameraView view, out SortKey key)
    {
        key = SortKey;
        return true;
    }

    void IDrawable.Draw(DrawList list) => Members.Flush(list);

    protected override void OnEnabled() => RegroupBelow();

    protected override void OnDisabled() => RegroupBelow();

    private void RegroupBelow()
    {
        foreach (var sorted in GetComponentsInChildren<SortedBehaviour>())
            sorted.ForgetGroup();
    }
}
