/*
 * Keeps a pool-like set of children under one object and has a bound callback fill them.
 * BindInitializeItem and SetPrefabObj belong before CheckAndCreateObjs, which fills items as it
 * goes and throws if it needs a copy and has no live template. That call also stores the count and
 * type, which Refresh and UpdateItem use later to fill existing children again without creating
 * more.
 */
namespace Wayfarer.Ui;

/// <summary>
/// Fills its object with copies of an item template, reusing the children that it has and hiding the rest.
/// </summary>
public class PrefabHelper : Behaviour
{
    [ScriptHidden] public SceneObject? prefabObj;
    [ScriptHidden] public OnInitializeItem? onInitializeItem;
    [Transient] public LuaTable? mSelf;

    /// <summary>Whether the object is sized for its one-directional grid.</summary>
    public bool hasGrid;

    public int mType;
    public int mCount;
    public GridGroup? grid;

    public delegate void OnInitializeItem(LuaTable? self, SceneObject go, int dataIndex, int type);

    public GridGroup? Grid => grid ??= GetComponent<GridGroup>();

    public void BindInitializeItem(OnInitializeItem? func, LuaTable? self) => (onInitializeItem, mSelf) = (func, self);

    public void SetPrefabObj(SceneObject? prefab) => prefabObj = prefab;

    /// <summary>
    /// With three children and a count of 5, two copies are made; with a count of 2, the third
    /// child is switched off and not passed to the callback.
    /// </summary>
    public void CheckAndCreateObjs(int count, int type = 0)
    {
        (mType, mCount) = (type, count);
        if (hasGrid && Grid is { } layout)
            SizeFor(layout, count);

        // ChildCount is read again on each pass, but CreateItem raises it no further than count,
        // so the loop ends.
        for (var index = 0; index < Math.Max(count, Transform.ChildCount); index++)
        {
            var item = index < Transform.ChildCount ? Transform.GetChild(index).SceneObject : CreateItem();
            item.SetActive(index < count);
            if (index < count)
                onInitializeItem?.Invoke(mSelf, item, index, type);
        }
    }

    public void UpdateItem(int index)
    {
        // The test is against the children, not mCount, so an index whose item does not exist is
        // ignored.
        if (index >= 0 && index < Transform.ChildCount)
            onInitializeItem?.Invoke(mSelf, Transform.GetChild(index).SceneObject, index, mType);
    }

    public void Refresh()
    {
        for (var index = 0; index < mCount; index++)
            UpdateItem(index);
    }

    public void ResetObjPos(int count)
    {
        for (var index = 0; index < Math.Min(count, Transform.ChildCount); index++)
            ResetPose(Transform.GetChild(index));
    }

    protected override void OnDestroyed() => onInitializeItem = null;

    // The axis without a gap is the one along which the list does not run.
    private static void SizeFor(GridGroup layout, int count)
    {
        if (layout.Spacing is { x: not 0f, y: not 0f })
            return;

        // If both gaps are 0, the list counts as vertical.
        var axis = layout.Spacing.x == 0f ? Axis.Vertical : Axis.Horizontal;
        // There is one gap fewer than cells: three cells of 100 with gaps of 10 give 110 * 3 - 10
        // = 320.
        var length = (layout.CellSize + layout.Spacing).Along(axis) * count - layout.Spacing.Along(axis);
        layout.RectTransform.SizeOffset = layout.RectTransform.SizeOffset.With(axis, length);
    }

    private static void ResetPose(Transform item) =>
        (item.LocalPosition, item.LocalScale) = (Vector3.Zero, Vector3.One);

    private SceneObject CreateItem()
    {
        // Reached when the children run out, so a list that can reuse what it has needs no live
        // template.
        if (!prefabObj.IsAlive())
            throw new InvalidOperationException($"\"{Transform.Path}\" has no item template: set {nameof(prefabObj)}.");

        var item = prefabObj.Instantiate(Transform);
        ResetPose(item.Transform);
        item.Name = prefabObj.Name + item.Transform.SiblingIndex;
        return item;
    }
}
