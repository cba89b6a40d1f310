namespace Wayfarer.Host.Drawing;

/// <summary>A set of sprites that are found by their own names.</summary>
public sealed class SpriteAtlas : DataAsset
{
    public List<Sprite> Sprites { get; set; } = [];

    public Sprite? Find(string name) => Sprites.Find(sprite => sprite.Name == name);
}
