namespace Wayfarer.Core;

/// <summary>A fixed-point collision volume. Its world values are those of its last update.</summary>
public abstract class VCollisionShape
{
    /// <summary>Whether a local value has changed since the last update.</summary>
    public bool dirty = true;

    public abstract int AvgCollisionRadius { get; }

    /// <summary>A sector if it is turned, else a box if it has more than one size, else a sphere.</summary>
    public static VCollisionShape Create(VInt3 pos, VInt3 size, VInt3 size2)
    {
        var type = size2.x != 0 ? CollisionShapeType.CylinderSector
            : size.y != 0 || size.z != 0 ? CollisionShapeType.Box
            : CollisionShapeType.Sphere;
        return Create(type, pos, size, size2)!;
    }

    /// <summary>The shape of an object's 3D collider; a capsule gives a sphere at its foot.</summary>
    public static VCollisionShape? createFromCollider(SceneObject gameObject) =>
        gameObject.GetComponent<Collider3D>() switch
        {
            BoxCollider3D box => new VCollisionBox { Pos = (VInt3)box.Center, Size = (VInt3)box.Size },
            CapsuleCollider3D capsule => Sphere(capsule.Center + Vector3.Down * (capsule.Height / 2), capsule.Radius),
            SphereCollider3D sphere => Sphere(sphere.Center, sphere.Radius),
            _ => null,
        };

    public abstract bool Intersects(VCollisionBox obb);

    public abstract bool Intersects(VCollisionSphere s);

    public abstract bool Intersects(VCollisionCylinderSector cs);

    public abstract bool EdgeIntersects(VCollisionBox obb);

    public abstract bool EdgeIntersects(VCollisionSphere s);

    public abstract bool EdgeIntersects(VCollisionCylinderSector cs);

    /// <summary>Places the shape on an owner; <paramref name="forward"/> has length 1000.</summary>
    public abstract void UpdateShape(VInt3 location, VInt3 forward);

    /// <summary>Places a box swept forward along a path. The other shapes stay as they are.</summary>
    public abstract void UpdateShape(VInt3 location, VInt3 forward, int moveDelta);

    public abstract CollisionShapeType GetShapeType();

    /// <summary>The bounding square on the ground.</summary>
    public abstract void GetAabb2D(out VInt2 origin, out VInt2 size);

    public bool Intersects(VCollisionShape? shape) => shape?.GetShapeType() switch
    {
        null => false,
        CollisionShapeType.CylinderSector => Intersects((VCollisionCylinderSector)shape),
        CollisionShapeType.Box => Intersects((VCollisionBox)shape),
        _ => Intersects((VCollisionSphere)shape),
    };

    public bool EdgeIntersects(VCollisionShape? shape) => shape?.GetShapeType() switch
    {
        null => false,
        CollisionShapeType.CylinderSector => EdgeIntersects((VCollisionCylinderSector)shape),
        CollisionShapeType.Box => EdgeIntersects((VCollisionBox)shape),
        _ => EdgeIntersects((VCollisionSphere)shape),
    };

    /// <summary>Does nothing: a shape does not know its owner, who must update it.</summary>
    public void ConditionalUpdateShape()
    {
    }

    internal static VCollisionShape? Create(CollisionShapeType type, VInt3 pos, VInt3 size, VInt3 size2) => type switch
    {
        CollisionShapeType.Box => new VCollisionBox { Pos = pos, Size = size },
        CollisionShapeType.Sphere => new VCollisionSphere { Pos = pos, Radius = size.x },
        CollisionShapeType.CylinderSector => new VCollisionCylinderSector
        {
            Pos = pos,
            Radius = size.x,
            Height = size.y,
            Degree = size.z,
            Rotation = size2.x,
        },
        _ => null,
    };

    private protected static long Square(int length) => (long)length * length;

    private protected static (VInt2 Origin, VInt2 Size) SquareAround(VInt3 centre, int radius) =>
        (centre.xz - new VInt2(radius, radius), new VInt2(radius, radius) * 2);

    /// <summary>The offset along a direction of length 1000 that has that dot product with it.</summary>
    private protected static VInt3 Along(VInt3 direction, long dot) =>
        IntMath.Divide(direction, dot, VInt3.Precision * VInt3.Precision);

    private protected void Change<T>(out T local, T value) => (local, dirty) = (value, true);

    private static VCollisionSphere Sphere(Vector3 centre, float radius) =>
        new() { Pos = (VInt3)centre, Radius = VInt.ToFixed(radius) };
}
