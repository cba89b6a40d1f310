namespace Wayfarer.Core;

/// <summary>
/// A snapshot of the part of the world that the battle camera shows, and tests against it. An offset moves every edge
/// outwards; a point exactly on an edge is neither inside nor outside.
/// </summary>
public static class CameraEx
{
    public static float up;
    public static float down;
    public static float left;
    public static float right;
    public static float halfWidth;
    public static float halfHeight;
    public static float aspect;
    public static Vector2 center;

    /// <summary>A side of the rectangle.</summary>
    public enum CameraPos
    {
        Up = 0,
        Down = 1,
        Right = 2,
        Left = 3,
    }

    public static void FreshCameraPos(this Camera camera)
    {
        var bottomLeft = camera.ViewportToWorld(Vector3.Zero);
        var topRight = camera.ViewportToWorld(Vector3.One);
        (left, down, right, up) = (bottomLeft.x, bottomLeft.y, topRight.x, topRight.y);
        halfWidth = (right - left) * 0.5f;
        halfHeight = (up - down) * 0.5f;
        aspect = halfWidth / halfHeight;
        center = new Vector2((left + right) * 0.5f, (down + up) * 0.5f);
    }

    public static Vector2 CameraCenter() => center;

    public static Vector2 CameraTopCenter() => new(center.x, center.y + halfHeight);

    public static Vector2 WorldSize() => new(right - left, up - down);

    public static float HalfWidth() => halfWidth;

    public static float HalfHeight() => halfHeight;

    public static float Edge(CameraPos pos) => pos switch
    {
        CameraPos.Up => up,
        CameraPos.Down => down,
        CameraPos.Right => right,
        CameraPos.Left => left,
        _ => 0,
    };

    public static float OutRadius(float offset) => new Vector2(halfWidth, halfHeight).Length + offset;

    /// <summary>The centre and the radius of the circle through the corners.</summary>
    public static Vector2 OutsideCircle(out float radius)
    {
        radius = OutRadius(0);
        return center;
    }

    public static Vector2 RandomVisibleWorldPos() => new(Rng.Range(left, right), Rng.Range(down, up));

    // A 3D point converts by itself, losing its z.
    public static bool IsOutOfCamera(Vector2 worldPos, float offset) =>
        worldPos.y > up + offset || worldPos.y < down - offset
        || worldPos.x > right + offset || worldPos.x < left - offset;

    public static bool IsOutOfCamera(Vector2 worldPos, CameraPos pos, float offset) =>
        Beyond(worldPos, pos, offset) > 0;

    public static bool IsInsideOfCamera(Vector2 worldPos, float offset) =>
        worldPos.y < up + offset && worldPos.y > down - offset
        && worldPos.x < right + offset && worldPos.x > left - offset;

    public static bool IsInsideOfCamera(Vector2 worldPos, CameraPos pos, float offset) =>
        Beyond(worldPos, pos, offset) < 0;

    /// <summary>Where the ray from the centre along a direction meets the border.</summary>
    public static Vector2 GetCenterRayCrossPoint(Vector2 dir)
    {
        var toSide = halfWidth / MathF.Abs(dir.x);
        var toTopOrBottom = halfHeight / MathF.Abs(dir.y);
        var meetsSide = Maths.Approximately(dir.y, 0)
            ? !(MathF.Abs(dir.y * toSide) > halfHeight)
            : MathF.Abs(dir.x * toTopOrBottom) > halfWidth;
        return center + dir * (meetsSide ? toSide : toTopOrBottom);
    }

    /// <summary>The centre and the size of a band of that thickness against the outside of a side.</summary>
    public static Vector2 OutsideRect(float outOffset, CameraPos dir, out Vector2 size)
    {
        if (dir is CameraPos.Right or CameraPos.Left)
        {
            size = new Vector2(outOffset, 2 * halfHeight);
            return center + (dir == CameraPos.Right ? Vector2.Right : Vector2.Left) * (halfWidth + outOffset * 0.5f);
        }

        size = new Vector2(2 * halfWidth, outOffset);
        return center + (dir == CameraPos.Down ? Vector2.Down : Vector2.Up) * (halfHeight + outOffset * 0.5f);
    }

    /// <summary>The point along a unit direction from the centre at which a rectangle is just out of sight.</summary>
    public static Vector2 OutsideRect(Vector2 ndir, Vector2 size)
    {
        var width = MathF.Abs(size.x) * 0.5f + halfWidth;
        var height = MathF.Abs(size.y) * 0.5f + halfHeight;
        var distance = Maths.Approximately(ndir.y, 0) ? width
            : MathF.Abs(ndir.x / ndir.y) >= width / height ? width / CosineToAxis(ndir, Vector2.Right)
            : height / CosineToAxis(ndir, Vector2.Up);
        return center + ndir * distance;
    }

    /// <summary>The segment as long as a side, at that distance outside it.</summary>
    public static void OutsideLine(float outOffset, CameraPos dir, out Vector2 p1, out Vector2 p2) =>
        (p1, p2) = dir switch
        {
            CameraPos.Down => (new Vector2(left, down - outOffset), new Vector2(right, down - outOffset)),
            CameraPos.Right => (new Vector2(right + outOffset, up), new Vector2(right + outOffset, down)),
            CameraPos.Left => (new Vector2(left - outOffset, up), new Vector2(left - outOffset, down)),
            _ => (new Vector2(left, up + outOffset), new Vector2(right, up + outOffset)),
        };

    /// <summary>How far a point lies beyond one moved edge; 0 for a side that does not exist.</summary>
    private static float Beyond(Vector2 point, CameraPos side, float offset) => side switch
    {
        CameraPos.Up => point.y - (up + offset),
        CameraPos.Down => down - offset - point.y,
        CameraPos.Right => point.x - (right + offset),
        CameraPos.Left => left - offset - point.x,
        _ => 0,
    };

    private static float CosineToAxis(Vector2 direction, Vector2 axis)
    {
        var angle = Vector2.Angle(direction, axis);
        return MathF.Cos((angle > 90 ? angle - 180 : angle) * Maths.DegreesToRadians);
    }
}
