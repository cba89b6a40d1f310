namespace Wayfarer.Ui;

/// <summary>
/// A scroll view over a large picture made of map cells, with a layer of markers on top. It tells the scripts when the
/// view has moved, and they ask for each cell and marker whether it is in view. This file has the map and its moves.
/// </summary>
public partial class MapScrollView : Behaviour
{
    private const float ForcedMove = 0.1f;
    private const float CentredWithin = 0.01f;

    public RectTransform mapContent = null!;
    public RectTransform itemContent = null!;
    public EnumMapGrid enumGrid = EnumMapGrid.Vertical;
    public RectTransform prefabMap = null!;
    public RectTransform[] prefabItems = [];
    public int intGridColumn = 1;
    public int intGridRow = 1;
    public Vector2 ve2Offset;
    public bool isDisableScrollCb;

    /// <summary>The movement on either axis up to which the scripts are not told.</summary>
    public float fltInterval = 0.02f;

    [Transient] public RectTransform viewContent = null!;
    [Transient] public List<Vector2> listMapInfo = [];
    [Transient] public Vector2 ve2LastScrollPos;

    /// <summary>The probe that is put on the map to see whether a place is in view.</summary>
    [Transient] public RectTransform itemCheck = null!;

    [Transient] public LuaTable? luaSelf;
    public Action<LuaTable?>? onDragging;

    /// <summary>How the map cells lie: in one row, in one column, in rows, or in columns.</summary>
    public enum EnumMapGrid
    {
        Horizontal,
        Vertical,
        GridHorizontal,
        GridVertical,
    }

    public bool IsActive => mapContent.IsAlive() && prefabMap.IsAlive() && poolMap is not null;

    /// <summary>The axis along which the cells of one line follow one another.</summary>
    private Axis LineAxis =>
        enumGrid is EnumMapGrid.Horizontal or EnumMapGrid.GridHorizontal ? Axis.Horizontal : Axis.Vertical;

    private bool IsGrid => enumGrid is EnumMapGrid.GridHorizontal or EnumMapGrid.GridVertical;

    private int CellsPerLine =>
        IsGrid ? Math.Max(LineAxis == Axis.Horizontal ? intGridColumn : intGridRow, 1) : int.MaxValue;

    /// <summary>The creation step. Scripts may run it too, after setting the fields.</summary>
    public void Awake()
    {
        listMapInfo = [];
        ForgetCells();

        var scroll = GetComponent<ScrollView>() ??
            throw new InvalidOperationException($"\"{Transform.Path}\" needs a {nameof(ScrollView)} for its map.");
        scroll.ValueChanged.Remove(TriggerCallback);
        if (!isDisableScrollCb)
            scroll.ValueChanged.Add(TriggerCallback);
        viewContent = scroll.Viewport;
        if (mapContent.IsAlive() && prefabMap.IsAlive())
            MakeProbe();
    }

    /// <summary>The step of every frame: keeps the markers over the map.</summary>
    public void Update()
    {
        if (!mapContent.IsAlive() || !itemContent.IsAlive())
            return;
        var map = mapContent.AnchoredPosition;
        var followed = IsGrid ? map : itemContent.AnchoredPosition.With(LineAxis, map.Along(LineAxis));
        itemContent.AnchoredPosition = followed + ve2Offset;
    }

    public void RegisterOnDrag(LuaTable? luaSelf, Action<LuaTable?>? onDragging) =>
        (this.luaSelf, this.onDragging) = (luaSelf, onDragging);

    /// <summary>Takes the size of every map cell, in order.</summary>
    public void Init(List<Vector2> listMapInfo)
    {
        this.listMapInfo = listMapInfo;
        TrySetSize();
        InitPools();
        UpdateMap();
    }

    /// <summary>Tells the scripts even if the view has not moved.</summary>
    public void UpdateMap() => TriggerCallback(ve2LastScrollPos + Vector2.One * (fltInterval + ForcedMove));

    public void TriggerCallback(Vector2 pos)
    {
        if (!IsActive || pos.IsApproximately(ve2LastScrollPos, fltInterval))
            return;
        ve2LastScrollPos = pos;
        onDragging?.Invoke(luaSelf);
    }

    public void RepaintContent()
    {
        itemContent.SceneObject.SetActive(false);
        itemContent.SceneObject.SetActive(true);
    }

    public void SetMapSize(float width, float height)
    {
        UITools.SetRectTransformSize(mapContent, width, height);
        UITools.SetRectTransformSize(itemContent, width, height);
    }

    public void TrySetSize()
    {
        var across = LineAxis.Other();
        var length = listMapInfo.Take(CellsPerLine).Sum(cell => cell.Along(LineAxis));
        var breadth = IsGrid
            ? listMapInfo.Chunk(CellsPerLine).Sum(line => line[0].Along(across))
            : listMapInfo.Find(cell => cell.Along(across) != 0f).Along(across);
        var size = new Vector2(breadth, breadth).With(LineAxis, length);
        SetMapSize(size.x, size.y);
    }

    /// <summary>The place of a map cell, counted from 1. Cells advance away from their template's pivot.</summary>
    public Vector2 GetNextMapCellPos(int mapIndex)
    {
        var direction = Vector2.One - prefabMap.Pivot * 2f;
        var position = Vector2.Zero;
        for (var i = 0; i < Math.Min(mapIndex - 1, listMapInfo.Count); i++)
        {
            var step = Vector2.Scale(direction, listMapInfo[i]);
            var endsLine = (i + 1) % CellsPerLine == 0;
            position = endsLine ? (position + step).With(LineAxis, 0f) : position + step.With(LineAxis.Other(), 0f);
        }

        return position;
    }

    public void LocalMoveMap(Vector2 mapPos)
    {
        mapContent.LocalPosition = mapPos;
        TriggerCallback(mapPos);
    }

    public void MoveMap(Vector3 mapPos)
    {
        mapContent.Position = mapPos;
        TriggerCallback(mapPos);
    }

    /// <summary>Brings a point of the map to the middle of the view, as far as the map's edges allow.</summary>
    public void FollowItemCell(Vector2 centerPos)
    {
        itemCheck.LocalPosition = centerPos - viewContent.Size * 0.5f;
        var way = viewContent.Position - itemCheck.Position;
        if (way.IsApproximately(Vector3.Zero, CentredWithin))
            return;

        mapContent.Position += way;
        var (moved, least) = (mapContent.LocalPosition, viewContent.Size - mapContent.Size);
        mapContent.LocalPosition =
            new Vector3(Maths.Clamp(moved.x, least.x, 0f), Maths.Clamp(moved.y, least.y, 0f), way.z);
    }

    protected override void OnCreated() => Awake();

    protected override void OnFrame() => Update();

    protected override void OnDestroyed() => Clear();

    private void MakeProbe()
    {
        if (!itemCheck.IsAlive())
            itemCheck = (RectTransform)new SceneObject("CheckSubstitute", typeof(RectTransform)).Transform;
        itemCheck.SetParent(mapContent, keepWorldPose: false);
        (itemCheck.AnchorMin, itemCheck.AnchorMax) = (prefabMap.AnchorMin, prefabMap.AnchorMax);
        itemCheck.Pivot = prefabMap.Pivot;
    }
}
