/*
 * Builds one of five recycling lists in a clamped scroll view and hides their different interfaces
 * behind the delegates Reset, Resize and JumpTo. The constructor creates the view and content,
 * lets the factory for the chosen kind set the delegates, and then calls Reset to load the first
 * items. The lists report back through Fill, which notes the index a cell was given. Scrolled,
 * StartOf and StartOfLine all measure forward from the content's start, so a test can compare them
 * without regard to the axis.
 */
using Orvel;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

/// <summary>
/// A recycling list in a view of 300 x 300, driven as a script would drive it. It remembers what each cell was last
/// filled with, and knows where each index belongs.
/// </summary>
internal sealed class ListRig
{
    public const float ViewSize = 300;
    /// <summary>
    /// The size of a cell along the list, which puts three lines in the view. The dynamic list
    /// varies its rows around this value.
    /// </summary>
    public const int Pitch = 100;

    private readonly int _columns;

    public ListRig(Kind kind, int count, int columns = 1, bool horizontal = false)
    {
        (Count, _columns, Axis) = (count, columns, horizontal ? Axis.Horizontal : Axis.Vertical);
        var canvas = new SceneObject("Screen", typeof(Canvas), typeof(Raycaster)).Transform;
        View = Part(canvas, ViewSize).SceneObject.AddComponent<ScrollView>();
        (View.RectTransform.Pivot, View.Edges) = (Vector2.One / 2, ScrollEdges.Clamped);
        (View.Horizontal, View.Vertical) = (horizontal, !horizontal);
        View.Content = Content = Part(Part(View.Transform, ViewSize), ViewSize);
        // Placeholders for the non-nullable delegates. They have to come before the factory call,
        // which replaces them; set afterwards, they would wipe out what the factory assigned.
        Reset = Resize = JumpTo = _ => { };
        List = kind switch
        {
            Kind.Grid => Grid<GridAndLoop>(),
            Kind.Adaptive => Grid<GridAndLoopOnAdaptation>(),
            Kind.Dynamic => Dynamic(),
            Kind.Warp => Warp(),
            _ => Grouped(),
        };
        Reset(count);
    }

    public enum Kind
    {
        Grid,
        Adaptive,
        Dynamic,
        Warp,
        Grouped,
    }

    public ScrollView View { get; }

    public RectTransform Content { get; }

    public Behaviour List { get; }

    public Axis Axis { get; }

    /// <summary>
    /// Kept by the rig and not read from the list, so each Reset and Resize has to update it along
    /// with the list.
    /// </summary>
    public int Count { get; private set; }

    /// <summary>
    /// Counts fills and not cells: refilling a cell with the same index adds one again.
    /// </summary>
    public int Fills { get; private set; }

    /// <summary>
    /// A cell keeps its entry after it is hidden or pooled, so readers must skip inactive cells and
    /// indices that are out of range. A group header is stored as -1.
    /// </summary>
    public Dictionary<SceneObject, int> Filled { get; } = [];

    public Action<int> Reset { get; private set; }

    /// <summary>Inserts (1) or deletes (-1) an item.</summary>
    public Action<int> Resize { get; private set; }

    public Action<int> JumpTo { get; private set; }

    /// <summary>The distance of each line's start from the content's.</summary>
    public Func<int, float> StartOfLine { get; private set; } = line => line * Pitch;

    /// <summary>
    /// The content moves against the scroll direction. Scrolled by 150, a horizontal list has its
    /// content at x = -150, and a vertical one at y = 150, because y points up. Setting it also
    /// puts the other axis back to 0.
    /// </summary>
    public float Scrolled
    {
        get => Forward * Content.AnchoredPosition.Along(Axis) * -1;
        set => Content.AnchoredPosition = Vector2.Zero.With(Axis, -Forward * value);
    }

    private float Forward => Axis == Axis.Horizontal ? 1 : -1;

    /// <summary>
    /// Pivot and anchors share the top left corner, so a part's local position is where it starts,
    /// and its size offset is its size.
    /// </summary>
    public static RectTransform Part(Transform? parent, float size)
    {
        var part = new SceneObject("Part").AddComponent<RectTransform>();
        part.SetParent(parent, keepWorldPose: false);
        part.Pivot = part.AnchorMin = part.AnchorMax = Vector2.Up;
        part.SizeOffset = Vector2.One * size;
        return part;
    }

    public int LineOf(int index) => index / _columns;

    public float StartOf(SceneObject cell) => Forward * ((Vector2)cell.Transform.LocalPosition).Along(Axis);

    private static float HeightOfRow(int row) => 80 + row % 3 * 20;

    private void Fill(SceneObject cell, int index) => (Filled[cell], Fills) = (index, Fills + 1);

    private T Loop<T>(int lines) where T : FixedCellLoop
    {
        // The cells must exist before the component is added, since these loops recycle the
        // children they find and the rig makes no more later.
        for (var i = 0; i < lines * _columns; i++)
            Part(Content, Pitch);
        var loop = Content.SceneObject.AddComponent<T>();
        loop.ConstraintCount = _columns;
        Resize = change => Reset(Count + change);
        return loop;
    }

    private T Grid<T>() where T : FixedCellLoop
    {
        var grid = Loop<T>(lines: 6);
        (grid.startX, grid.startY) = (0.001f, -0.001f);
        grid.onInitializeItem = (cell, _, index) => Fill(cell, index);
        JumpTo = index => grid.IndexWrapContent(LineOf(index));
        Reset = count =>
        {
            (Count, grid.maxIndex, Scrolled) = (count, count, 0);
            grid.RePosition();
            grid.RequestReflesh();
        };
        return grid;
    }

    private DynamicGridLoop Dynamic()
    {
        var loop = Loop<DynamicGridLoop>(lines: 7);
        loop.cell_size = Pitch;
        loop.BindInitializeItem(
            (_, cell, index, _) =>
            {
                ((RectTransform)cell.Transform).SetSize(Axis, HeightOfRow(LineOf(index)));
                Fill(cell, index);
            },
            null);
        loop.InitList();
        StartOfLine = line => Enumerable.Range(0, line).Sum(HeightOfRow);
        // The tests may ask for an index equal to Count, one past the end, so it is held to the
        // last item.
        JumpTo = index => loop.IndexWrapContent(Math.Min(index, Count - 1));
        Reset = count =>
        {
            (Count, loop.maxIndex) = (count, count);
            // The loop keeps its place when the count changes, unless its tail now lies beyond the
            // last item; then it starts again from the head.
            if (loop._tail >= count)
                loop.InitHead(0);
            loop.RequestReflesh(() => loop.WrapContent());
        };
        return loop;
    }

    private T Pooled<T>() where T : SnappingList
    {
        var list = Content.SceneObject.AddComponent<T>();
        (list.scrollRect, list.goItemPrefab) = (View, Part(null, Pitch).SceneObject);
        return list;
    }

    private UIWarpContent Warp()
    {
        var list = Pooled<UIWarpContent>();
        (list.content, list.cellWidth, list.cellHeight, list.FixMaxCount) = (Content, Pitch, Pitch, -1);
        list.arrangement = Axis == Axis.Vertical ? UIWarpContent.Arrangement.Vertical : default;
        (list.ColunmNum, list.RowNum, list.visibleCount) = (_columns, 1, 3 * _columns);
        list.BindInitializeItem((_, cell, index, _) => Fill(cell, index), null);
        Reset = count => list.Init(Count = count);
        JumpTo = list.SetItemInView;
        Resize = change =>
        {
            (change > 0 ? (Action<int>)list.AddItem : list.DelItem)(Count / 2);
            Count += change;
        };
        return list;
    }

    // One open group under a header of no height.
    private UIGroupWarpContent Grouped()
    {
        var list = Pooled<UIGroupWarpContent>();
        (list.content, list.cellHeight, list.viewPixel) = (Content, Pitch, ViewSize);
        (list.goHeaderPrefab = Part(null, 0).SceneObject).Name = "Header";
        // Headers go through the same callback as items. Storing them as -1 keeps them out of the
        // checks on item indices.
        list.BindInitializeItem((_, cell, name, index, _) => Fill(cell, name == "Header" ? -1 : index), null);
        JumpTo = index => Scrolled = index * Pitch;
        Reset = count =>
        {
            list.Init([Count = count]);
            list.ClickHeader(0);
        };
        Resize = change =>
        {
            // Both calls are made for either change, one with a negative number, so this relies on
            // the list treating a negative number as nothing to do.
            list.AddItem(0, change);
            list.DelItem(0, -change);
            Count += change;
        };
        return list;
    }
}
