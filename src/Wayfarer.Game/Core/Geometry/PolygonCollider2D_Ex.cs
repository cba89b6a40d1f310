/*
 * Builds a collider outline with two vertices per line point, each offset by half the line's width
 * along the averaged normal of the adjoining segments.
 */
namespace Wayfarer.Core;

/// <summary>Fits polygon colliders to drawn lines.</summary>
public static class PolygonCollider2D_Ex
{
    /// <summary>Gives the collider the line's outline: up its left side and back down its right.</summary>
    public static void DrowLine(this PolygonCollider collider, LineRenderer? line)
    {
        // A line that is not alive leaves the collider's points as they were.
        if (line.IsAlive())
            collider.Points = line.Points.Count < 2 ? [Vector2.Zero] : Outline(line);
    }

    private static Vector2[] Outline(LineRenderer line)
    {
        var points = line.Points.ConvertAll(
            point => (Vector2)(line.InWorldSpace ? line.Transform.InverseTransformPoint(point) : point));
        var length = line.Length();
        var outline = new Vector2[points.Count * 2];
        for (var i = 0; i < points.Count; i++)
        {
            // An end point has one adjoining segment, since LeftNormal gives zero for the missing
            // one.
            var toLeft = (LeftNormal(points, i - 1) + LeftNormal(points, i)).Normalized;
            var halfWidth = line.GetWidth(i, length) * 0.5f;
            outline[i] = points[i] + toLeft * halfWidth;
            // Filling from the back keeps the outline in order: of 3 points, the first takes slots
            // 0 and 5.
            outline[^(i + 1)] = points[i] - toLeft * halfWidth;
        }

        return outline;
    }

    private static Vector2 LeftNormal(List<Vector2> points, int segment) => segment >= 0 && segment < points.Count - 1
        ? (points[segment + 1] - points[segment]).Normalized.GetVerticalVector2(positive: true)
        : Vector2.Zero;
}
