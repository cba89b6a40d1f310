namespace Wayfarer.Skills;

/// <summary>A circle centred half a radius in front of the caster.</summary>
public sealed class FrontCircleSelector(float radius) : CircleSelector(radius)
{
    public override void SetPosition(Vector2 mainTarget, Vector2 selfPos) =>
        base.SetPosition(selfPos + (mainTarget - selfPos).SimpleNormalized() * (radius * 0.5f), selfPos);
}
