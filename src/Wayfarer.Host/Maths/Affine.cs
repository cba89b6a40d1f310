namespace Wayfarer.Host;

/// <summary>A linear map and a shift: where the three axes and the origin of one space lie in another.</summary>
public readonly record struct Affine(Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 Origin)
{
    public static Affine Identity => new(Vector3.Right, Vector3.Up, Vector3.Forward, Vector3.Zero);

    public static Affine FromPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var (x, y, z) = (new Vector3(scale.x, 0, 0), new Vector3(0, scale.y, 0), new Vector3(0, 0, scale.z));
        return rotation is { x: 0, y: 0, z: 0 }
            ? new Affine(x, y, z, position)
            : new Affine(rotation * x, rotation * y, rotation * z, position);
    }

    public Vector3 MapVector(Vector3 v) => new(
        AxisX.x * v.x + AxisY.x * v.y + AxisZ.x * v.z,
        AxisX.y * v.x + AxisY.y * v.y + AxisZ.y * v.z,
        AxisX.z * v.x + AxisY.z * v.y + AxisZ.z * v.z);

    public Vector3 MapPoint(Vector3 point) => MapVector(point) + Origin;

    /// <summary>The map that applies <paramref name="inner"/> first.</summary>
    public static Affine operator *(in Affine outer, in Affine inner) => new(
        outer.MapVector(inner.AxisX),
        outer.MapVector(inner.AxisY),
        outer.MapVector(inner.AxisZ),
        outer.MapPoint(inner.Origin));
}
