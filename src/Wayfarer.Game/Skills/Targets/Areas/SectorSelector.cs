namespace Wayfarer.Skills;

/// <summary>A sector that opens from the caster towards the main target.</summary>
public sealed class SectorSelector(float radius, float angle) : AreaSelector
{
    public float radius = radius;

    /// <summary>The full opening, in degrees.</summary>
    public float angle = angle;

    public override void SetParas(int para1, int para2) => (radius, angle) = (Rate.Units(para1), para2);

    public override bool OverLap(Vector2 pos) =>
        new Sector2D(selfPos, radius, angle, mainTargetPoint - selfPos).Overlap(pos);
}
