namespace Wayfarer.Skills;

/// <summary>A box that runs from the caster towards the main target, however far away that is.</summary>
public sealed class ObbSelector(float length, float width) : AreaSelector
{
    public float length = length;
    public float width = width;

    private Vector2 _dir;

    public override void SetPosition(Vector2 mainTarget, Vector2 selfPos)
    {
        base.SetPosition(mainTarget, selfPos);
        _dir = (mainTarget - selfPos).SimpleNormalized();
    }

    public override void SetParas(int para1, int para2) => (length, width) = (Rate.Units(para1), Rate.Units(para2));

    public override bool OverLap(Vector2 pos)
    {
        var offset = pos - selfPos;
        var along = Vector2.Dot(offset, _dir);
        return along >= 0 && along <= length && MathF.Abs(Vector2.Cross(offset, _dir)) <= width * 0.5f;
    }
}
