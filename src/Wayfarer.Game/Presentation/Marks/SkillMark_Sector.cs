namespace Wayfarer.Presentation;

/// <summary>
/// The mark of an area that starts at the caster: a sector, or a rectangle that fills along its length.
/// </summary>
public class SkillMark_Sector : SkillMark
{
    private readonly PropertyBlock _block = new();

    private protected override Tween StartFill(AreaSelector? area, float filled)
    {
        var size = area switch
        {
            SectorSelector sector => Fan(sector.radius, sector.angle, SkillMarkingCtrl.edgeAngle),
            CircleSelector circle => Fan(circle.radius, 360, 0),
            ObbSelector box => new Vector2(box.width, box.length == 0 ? box.width : box.length),
            _ => new Vector2(2, 2),
        };
        transform.LocalScale = new Vector3(size.x, size.y, 1);

        // Restarts the template's own effects at the new size.
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        return GrowFillFrom(new Vector3(area is ObbSelector ? 1 : filled, filled, 1));
    }

    private Vector2 Fan(float radius, float angle, float edgeAngle)
    {
        _block.Clear();
        _block.SetFloat(SkillMarkingCtrl.angleHash, angle);
        fillRenderer?.SetPropertyBlock(_block);
        _block.SetFloat(SkillMarkingCtrl.edgeEngleHash, edgeAngle);
        mainRenderer?.SetPropertyBlock(_block);
        return Vector2.One * (2 * radius);
    }
}
