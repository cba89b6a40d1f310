namespace Wayfarer.Battle;

/// <summary>Something with a place in the world.</summary>
public interface ILocatable
{
    Vector2 position { get; }
}
