namespace Wayfarer.Presentation;

/// <summary>The mark of a rectangle that sizes sliced pictures instead of scaling them.</summary>
public class SkillMark_Rect : SkillMark
{
    private protected override Tween StartFill(AreaSelector? area, float filled)
    {
        if (area is not ObbSelector box)
            return base.StartFill(area, filled);

        var (width, length) = (box.width, box.length);
        mainRenderer?.Size = new Vector2(width, length);
        Stretch(filled);
        return Tweens.Value(filled, 1f, lifeTime, Stretch);

        void Stretch(float share) => fillRenderer?.Size = new Vector2(width, share * length);
    }
}
