namespace Wayfarer.Host.Ui;

/// <summary>Cuts what is below it to the shape of the graphic on its own object.</summary>
public sealed class StencilMask : Mask
{
    /// <summary>Whether the shape itself is seen.</summary>
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value))
                MarkCanvasesDirty();
        }
    } = true;
}
