namespace Wayfarer.Skills;

/// <summary>A shape that points are tested against.</summary>
public interface IColliderShape2D
{
    bool Overlap(Vector2 pos);
}
