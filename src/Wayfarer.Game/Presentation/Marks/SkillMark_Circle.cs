namespace Wayfarer.Presentation;

/// <summary>The mark of a round area.</summary>
public class SkillMark_Circle : SkillMark
{
    /// <summary>The radius, in world units, that the template's picture is scaled against.</summary>
    private const float PictureUnit = 1.28f;

    private protected override Tween StartFill(AreaSelector? area, float filled)
    {
        if (area is CircleSelector circle)
        {
            var scale = circle.radius * 0.5f / PictureUnit;
            transform.LocalPosition = circle.AeraCenter();
            transform.LocalScale = new Vector3(scale, scale, 1);
        }

        return base.StartFill(area, filled);
    }
}
