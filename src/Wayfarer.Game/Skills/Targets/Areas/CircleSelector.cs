/*
 * Keeps candidates by their distance from mainTargetPoint, which a subclass may shift through
 * SetPosition; para2 has no effect.
 */
namespace Wayfarer.Skills;

/// <summary>A circle around the main target.</summary>
public class CircleSelector(float radius) : AreaSelector
{
    public float radius = radius;

    public override void SetParas(int para1, int para2) => radius = Rate.Units(para1);

    public override bool OverLap(Vector2 pos) => new Circle2D(mainTargetPoint, radius).Overlap(pos);

    public override Vector2 AeraCenter() => mainTargetPoint;
}
