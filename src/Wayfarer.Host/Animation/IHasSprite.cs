using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Animation;

/// <summary>A component whose picture clips can change.</summary>
public interface IHasSprite
{
    Sprite? Sprite { get; set; }
}
