using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Text;

/// <summary>The numbered pictures that the sprite tag puts into a text.</summary>
public sealed class SpriteSheet : DataAsset
{
    /// <summary>The sheet of texts that have none of their own; unless set, the first that was registered.</summary>
    public static SpriteSheet? Default
    {
        get => Engine.Service<TextResources>().DefaultSheet;
        set => Engine.Service<TextResources>().DefaultSheet = value;
    }

    public List<Sprite> Sprites { get; set; } = [];

    /// <summary>Offers the sheet to all texts, for the numbers that their own sheet lacks.</summary>
    public void Register() => Engine.Service<TextResources>().Register(this);
}
