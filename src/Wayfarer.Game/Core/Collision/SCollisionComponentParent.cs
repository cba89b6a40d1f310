namespace Wayfarer.Core;

/// <summary>Answers which area a shape touches, and remembers who was last seen in each.</summary>
public class SCollisionComponentParent : Behaviour
{
    internal const int NoArea = -1;

    private const int DeepestSplit = 7;
    private const int ShapesPerLeaf = 5;

    public static SCollisionComponentParent? instance;

    /// <summary>The minimum corner of the tree on the ground.</summary>
    public VInt2 Pos;

    public VInt2 Size;

    private readonly Dictionary<int, List<int>> m_AreaMap = [];
    private QuadTreeNode<SCollisionComponent>? m_RootNode;

    /// <summary>A component whose bounding square leaves the tree is not stored.</summary>
    public void AddInQuadTree(SCollisionComponent? component)
    {
        if (!component.IsAlive() || component.shape is null)
            return;

        m_RootNode ??= new QuadTreeNode<SCollisionComponent>(new VRect(Pos, Size), 0, DeepestSplit, ShapesPerLeaf);
        m_RootNode.Add(component, BoundsOf(component.shape));
    }

    public void RemoveInQuadTree(SCollisionComponent? component)
    {
        if (component is not null)
            m_RootNode?.Remove(component);
    }

    /// <summary>The first area that the shape touches, or -1; the id is moved there from its last area.</summary>
    public int JudgeIntersects(VCollisionShape? shape, int id, int lastAreaID)
    {
        List<SCollisionComponent> candidates = [];
        if (shape is not null)
            m_RootNode?.GetPossibleCollisions(BoundsOf(shape), ref candidates);

        var area = candidates.Find(candidate => candidate.shape?.Intersects(shape) == true)?.AreaID ?? NoArea;
        ChangeArea(id, lastAreaID, area);
        return area;
    }

    public void ChangeArea(int id, int lastAreaID, int curAreaID)
    {
        if (lastAreaID == curAreaID)
            return;

        m_AreaMap.GetValueOrDefault(lastAreaID)?.Remove(id);
        var ids = m_AreaMap.Ensure(curAreaID);
        if (!ids.Contains(id))
            ids.Add(id);
    }

    /// <summary>Null for an area that nobody has entered.</summary>
    public int[]? GetIDsinArea(int areaID) => m_AreaMap.GetValueOrDefault(areaID)?.ToArray();

    public void ClearShapeCache()
    {
        m_AreaMap.Clear();
        m_RootNode?.Clear();
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed() => instance = null;

    private static VRect BoundsOf(VCollisionShape shape)
    {
        shape.GetAabb2D(out var origin, out var size);
        return new VRect(origin, size);
    }
}
