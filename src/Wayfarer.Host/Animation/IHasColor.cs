namespace Wayfarer.Host.Animation;

/// <summary>A component whose colour clips and tweens can change.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
