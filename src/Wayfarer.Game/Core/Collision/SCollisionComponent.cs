namespace Wayfarer.Core;

/// <summary>Gives its object a shape that stands for an area, in the tree of the object two levels up.</summary>
public class SCollisionComponent : Behaviour
{
    public SCollisionComponentParent? parent;
    public CollisionShapeType shapeType = CollisionShapeType.Sphere;
    public VInt3 Pos;

    /// <summary>A box's sizes; a sphere's radius in x; a sector's radius, height and opening.</summary>
    public VInt3 Size = VInt3.half;

    /// <summary>A sector's rotation in x.</summary>
    public VInt3 Size2;

    public int AreaID = SCollisionComponentParent.NoArea;

    [Transient] public VCollisionShape? shape;

    public VCollisionShape? CreateShape() => VCollisionShape.Create(shapeType, Pos, Size, Size2);

    /// <summary>Moves the shape to where the object is.</summary>
    public void UpdateShape(bool updateQuadTree)
    {
        shape ??= CreateShape();
        if (shape is null)
            return;

        shape.UpdateShape((VInt3)Transform.Position, (VInt3)Transform.Forward);
        if (updateQuadTree && parent.IsAlive())
        {
            parent.RemoveInQuadTree(this);
            parent.AddInQuadTree(this);
        }
    }

    protected override void OnEnabled()
    {
        if (!parent.IsAlive())
            parent = Transform.Parent?.Parent?.GetComponent<SCollisionComponentParent>();
        if (parent is null)
            SceneObject.SetActive(false);

        UpdateShape(updateQuadTree: false);
        parent?.AddInQuadTree(this);
    }

    protected override void OnDisabled()
    {
        if (parent.IsAlive())
            parent.RemoveInQuadTree(this);
    }
}
