namespace Wayfarer.World;

/// <summary>Where a new object goes, and the record that is waiting for it, if one is.</summary>
internal readonly record struct Placement(
    Vector2 Pos, int MapIndex, Transform? Parent, bool WorldSpace, MapContentSimple? Record = null)
{
    public void MoveThere(Transform view)
    {
        if (WorldSpace)
            view.Position = Pos;
        else
            view.LocalPosition = Pos;
    }
}
