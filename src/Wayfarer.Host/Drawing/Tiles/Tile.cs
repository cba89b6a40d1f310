namespace Wayfarer.Host.Drawing;

/// <summary>
/// One kind of cell, shared by all the cells and tilemaps that use it. Without a sprite it is unseen.
/// </summary>
public sealed class Tile : DataAsset
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public TileFlags Flags { get; set; } = TileFlags.LockColor;
}
