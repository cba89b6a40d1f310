using Matrix = System.Numerics.Matrix4x4;

namespace Wayfarer.Host.Drawing;

/// <summary>How the world lands on the pixels of a target while one list is made.</summary>
public sealed class CameraView
{
    private Vector2 _pixelSize;
    private bool _isUpright;

    public Camera Camera { get; private set; } = null!;

    /// <summary>Takes world points to -1 to 1 across the target.</summary>
    public Matrix WorldToClip { get; private set; }

    /// <summary>The pixels of the target that one world unit covers.</summary>
    public float PixelsPerUnit { get; private set; }

    /// <summary>The part of the world in view; null for a turned or distorting camera, which culls nothing.</summary>
    public Rect? WorldRect { get; private set; }

    internal PixelArea AllPixels => new(0, 0, (int)_pixelSize.x, (int)_pixelSize.y);

    public bool Sees(int layer) => Camera.Sees(layer);

    public bool Sees(Rect worldRect) => WorldRect is not { } view || view.Overlaps(worldRect);

    /// <summary>Whether any of a rectangle of an object's own space may be in view.</summary>
    public bool Sees(Rect local, in Affine localToWorld)
    {
        var (x, y) = (localToWorld.AxisX * local.Width, localToWorld.AxisY * local.Height);
        var size = new Vector2(MathF.Abs(x.x) + MathF.Abs(y.x), MathF.Abs(x.y) + MathF.Abs(y.y));
        return Sees(new Rect((Vector2)localToWorld.MapPoint(local.Center) - size / 2, size));
    }

    internal void Aim(Camera camera, Vector2Int pixelSize)
    {
        (Camera, _pixelSize) = (camera, pixelSize);
        var half = camera.HalfSize;
        var center = camera.Transform.Position + camera.Transform.WorldDrawOffset;
        var turn = camera.Transform.Rotation;

        _isUpright = turn == Quaternion.Identity && camera.Projection is null;
        WorldRect = _isUpright ? new Rect((Vector2)center - half, half * 2) : null;
        PixelsPerUnit = pixelSize.y * Maths.Reciprocal(half.y * 2);

        // Depth is flattened, not clipped: the order of the list alone decides what is in front.
        var projection =
            camera.Projection ?? Matrix.CreateScale(Maths.Reciprocal(half.x), Maths.Reciprocal(half.y), 0);
        WorldToClip = Matrix.CreateTranslation(-center.x, -center.y, -center.z)
            * Matrix.CreateFromQuaternion(new System.Numerics.Quaternion(-turn.x, -turn.y, -turn.z, turn.w))
            * Matrix.CreateScale(1, 1, -1)
            * projection;
    }

    internal PixelArea PixelsOf(Rect worldRect)
    {
        var (a, b) = (ToPixels(worldRect.Min), ToPixels(worldRect.Max));
        var area = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b)).Intersect(new Rect(Vector2.Zero, _pixelSize));
        var (left, bottom) = (Maths.RoundToInt(area.XMin), Maths.RoundToInt(area.YMin));
        return new PixelArea(left, bottom, Maths.RoundToInt(area.XMax) - left, Maths.RoundToInt(area.YMax) - bottom);
    }

    /// <summary>The shift in the world that puts a point on the nearest corner of a pixel.</summary>
    internal Vector3 ToNearestPixel(Vector3 point)
    {
        if (!_isUpright)
            return Vector3.Zero;
        var pixel = ToPixels(point);
        return (new Vector2(MathF.Round(pixel.x), MathF.Round(pixel.y)) - pixel) * Maths.Reciprocal(PixelsPerUnit);
    }

    private Vector2 ToPixels(Vector3 point)
    {
        var clip =
            System.Numerics.Vector4.Transform(new System.Numerics.Vector3(point.x, point.y, point.z), WorldToClip);
        var centred = new Vector2(clip.X, clip.Y) * Maths.Reciprocal(clip.W);
        return new Vector2((centred.x + 1) / 2 * _pixelSize.x, (centred.y + 1) / 2 * _pixelSize.y);
    }
}
