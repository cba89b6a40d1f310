namespace Wayfarer.Core;

/// <summary>
/// A region quadtree. A node keeps what straddles its quarters, splits when it holds too much, and merges again when
/// little is left. All edges are inclusive.
/// </summary>
public class QuadTreeNode<T>(VRect rect, int level, int levelNumMax, int objNumMax)
{
    private const int Quarters = 4;

    private readonly int m_Level = level;
    private readonly int m_levelNumMax = levelNumMax;
    private readonly int m_ObjNumMax = objNumMax;
    private readonly List<QuadTreeNodeObject> objects = [];

    public VRect rect { get; } = rect;

    /// <summary>The quarters, low x before high x and low y before high y; null for a leaf.</summary>
    public QuadTreeNode<T>[]? children { get; private set; }

    private bool MaySplit => m_Level <= m_levelNumMax;

    /// <summary>Refuses a rectangle that is not wholly inside the bounds.</summary>
    public bool Add(T t, VRect rect)
    {
        var fits = Encapsulates(this.rect, rect);
        if (fits)
            SubAdd(new QuadTreeNodeObject(t, rect));
        return fits;
    }

    /// <summary>Removes the first equal element.</summary>
    public bool Remove(T t) => SubRemove(t);

    public void Clear()
    {
        objects.Clear();
        children = null;
    }

    /// <summary>Appends every element whose rectangle overlaps or touches this one.</summary>
    public void GetPossibleCollisions(VRect rect, ref List<T> ls)
    {
        if (Without(this.rect, rect))
            return;

        foreach (var element in objects)
        {
            if (!Without(rect, element.rect))
                ls.Add(element.t);
        }

        foreach (var quarter in children ?? [])
            quarter.GetPossibleCollisions(rect, ref ls);
    }

    /// <summary>
    /// Follows one quarter down to a level and stores the element in that quarter there, whether it fits or not. Where
    /// there is no such quarter or level, the element stays in the last node reached.
    /// </summary>
    public void InitAdd(T t, VRect rect, int level, int childID)
    {
        if (childID is < 0 or >= Quarters || level < m_Level || (level > m_Level && !MaySplit))
            objects.Add(new QuadTreeNodeObject(t, rect));
        else
            (children ?? Split())[childID].InitAdd(t, rect, level, childID);
    }

    private static bool Encapsulates(VRect rectOut, VRect rectIn) =>
        rectOut.xMin <= rectIn.xMin && rectOut.yMin <= rectIn.yMin
        && rectOut.xMax >= rectIn.xMax && rectOut.yMax >= rectIn.yMax;

    private static bool Without(VRect rectOut, VRect rectIn) =>
        rectOut.xMax < rectIn.xMin || rectOut.xMin > rectIn.xMax
        || rectOut.yMax < rectIn.yMin || rectOut.yMin > rectIn.yMax;

    private int BestFitChild(VInt2 centerIn) =>
        (centerIn.y > rect.center.y ? 2 : 0) + (centerIn.x > rect.center.x ? 1 : 0);

    private void SubAdd(QuadTreeNodeObject element)
    {
        if (MaySplit && children is null && objects.Count >= m_ObjNumMax)
        {
            Split();
            for (var i = objects.Count - 1; i >= 0; i--)
            {
                if (TryHandDown(objects[i]))
                    objects.RemoveAt(i);
            }
        }

        if (!MaySplit || !TryHandDown(element))
            objects.Add(element);
    }

    private bool TryHandDown(QuadTreeNodeObject element)
    {
        var quarter = children?[BestFitChild(element.rect.center)];
        if (quarter is null || !Encapsulates(quarter.rect, element.rect))
            return false;

        quarter.SubAdd(element);
        return true;
    }

    private QuadTreeNode<T>[] Split()
    {
        var half = rect.size * 0.5f;
        return children = [Quarter(0, 0), Quarter(half.x, 0), Quarter(0, half.y), Quarter(half.x, half.y)];

        QuadTreeNode<T> Quarter(int x, int y) =>
            new(new VRect(rect.position + new VInt2(x, y), half), m_Level + 1, m_levelNumMax, m_ObjNumMax);
    }

    private bool SubRemove(T t)
    {
        var index = objects.FindIndex(element => EqualityComparer<T>.Default.Equals(element.t, t));
        if (index >= 0)
            objects.RemoveAt(index);
        else if (children is null || !children.Any(quarter => quarter.SubRemove(t)))
            return false;

        if (ShouldMerge())
            Merge();
        return true;
    }

    private bool ShouldMerge() => children is not null && children.All(quarter => quarter.children is null)
        && objects.Count + children.Sum(quarter => quarter.objects.Count) <= m_ObjNumMax;

    private void Merge()
    {
        objects.AddRange(children!.SelectMany(quarter => Enumerable.Reverse(quarter.objects)));
        children = null;
    }

    /// <summary>An element with its rectangle.</summary>
    public sealed record QuadTreeNodeObject(T t, VRect rect);
}
