/*
 * Finds where a ray enters a box by narrowing one shared range, enter to leave, axis by axis,
 * until it is empty or all three have passed.
 */
namespace Wayfarer.Host.Physics;

/// <summary>A cuboid.</summary>
public sealed class BoxCollider3D : Collider3D
{
    public Vector3 Size { get; set; } = new(1, 1, 1);

    private protected override float? Enter(Vector3 origin, Vector3 direction)
    {
        float enter = 0, leave = float.MaxValue;
        return Clip(origin.x, direction.x, Size.x) && Clip(origin.y, direction.y, Size.y)
            && Clip(origin.z, direction.z, Size.z) ? enter : null;

        bool Clip(float start, float pace, float size)
        {
            // A ray parallel to these faces never crosses them, so it must already lie between
            // them.
            if (pace == 0)
                return Math.Abs(start) <= Math.Abs(size) / 2;
            var (first, second) = ((-size / 2 - start) / pace, (size / 2 - start) / pace);
            enter = Math.Max(enter, Math.Min(first, second));
            leave = Math.Min(leave, Math.Max(first, second));
            return enter <= leave;
        }
    }
}
