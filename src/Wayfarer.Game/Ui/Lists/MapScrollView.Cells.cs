/*
 * Shows map cells and markers while their places are in view, and returns them to their pools when
 * they are not. The Check methods put the probe itemCheck at a place, compare it with the
 * viewport, and then either spawn and place the object or release it. Dictionaries record what is
 * shown under each key: one for the map and one per marker template, indexed like prefabItems and
 * poolItems. ForgetCells, which Awake calls, must have made the marker dictionaries before a
 * marker is asked for.
 */
namespace Wayfarer.Ui;

// Pooled objects for the map cells and the markers that are in view. A marker names its template by index.
public partial class MapScrollView
{
    public const int intMapPoolSize = 2;
    public const int intItemPoolSize = 4;

    private const float MarkerProbeSize = 4f;

    [Transient] public GameObjectPool? poolMap;
    [Transient] public GameObjectPool[] poolItems = [];
    [Transient] public readonly Dictionary<int, CellInfo> dicMapCell = [];
    [Transient] public Dictionary<int, CellInfo>[] dicItemCells = [];

    private readonly CellPools _pools = new();

    public void InitPools()
    {
        // Init may run again with other cell sizes, so the map cells still shown go back to their
        // pool first.
        ReleaseAll(dicMapCell, poolMap);
        poolMap ??= _pools.Get(this, prefabMap.SceneObject, intMapPoolSize, mapContent);
        poolItems = [.. prefabItems.Select(item => _pools.Get(this, item.SceneObject, intItemPoolSize, itemContent))];
    }

    public void Clear()
    {
        onDragging = null;
        // The pools go before the cells are forgotten. With poolMap null and poolItems empty,
        // ForgetCells then only drops the keys and gives nothing back to a pool already removed.
        _pools.RemoveAll();
        (poolMap, poolItems) = (null, []);
        ForgetCells();
    }

    /// <summary>Shows a map cell, counted from 1, if it is in view; otherwise gives it back and answers null.</summary>
    public SceneObject? CheckMapInView(int mapIndex, float width, float height)
    {
        var place = GetNextMapCellPos(mapIndex);
        if (CheckInView(place.x, place.y, width, height))
            return GetMapCell(mapIndex, place.x, place.y, width, height);
        ReleaseMapCell(mapIndex);
        return null;
    }

    /// <summary>
    /// Tests a 4 by 4 square at the marker's place, whatever the size of its template.
    /// </summary>
    public SceneObject? CheckItemInView(int key, float x, float y, int index) =>
        CheckItemInView(key, x, y, MarkerProbeSize, MarkerProbeSize, index);

    /// <summary>Shows a marker if a probe at its place is in view; otherwise gives it back and answers null.</summary>
    public SceneObject? CheckItemInView(int key, float x, float y, float width, float height, int index)
    {
        if (CheckInView(x, y, width, height))
            return GetItemCell(key, x, y, Quaternion.Identity, index);
        ReleaseItemCell(key, index);
        return null;
    }

    public bool CheckInView(float x, float y, float width, float height)
    {
        // The probe has the map template's anchors and pivot, so under mapContent it covers the
        // area that a map cell of this size would.
        itemCheck.SetParent(mapContent, keepWorldPose: false);
        UITools.SetRectTransformSize(itemCheck, width, height);
        itemCheck.LocalPosition = new Vector2(x, y);
        return CheckOverlaps(itemCheck, viewContent);
    }

    public bool CheckOverlaps(RectTransform rectTr1, RectTransform rectTr2) =>
        UITools.GetWorldRect(rectTr1.GetWorldCorners()).Overlaps(UITools.GetWorldRect(rectTr2.GetWorldCorners()));

    public SceneObject? GetMapCell(int key, float localX, float localY, float width, float height)
    {
        var cell = Spawn(dicMapCell, poolMap, key, new Vector2(width, height));
        Place(cell, mapContent, new Vector2(localX, localY), Quaternion.Identity);
        cell?.LocalScale = new Vector3(1f, 1f, 0f);
        return cell?.SceneObject;
    }

    public SceneObject? GetItemCell(int key, float localX, float localY, Quaternion rotation, int index)
    {
        // Uses the template's own size and scale; the longer overload leaves the scale as it was.
        var marker = GetItemCell(key, localX, localY, rotation, prefabItems[index].Size, index);
        marker?.Transform.LocalScale = prefabItems[index].LocalScale;
        return marker;
    }

    public SceneObject? GetItemCell(int key, float localX, float localY, Quaternion rotation, Vector2 size, int index)
    {
        // The index must be that of a template. Before InitPools there is no pool, so a new key
        // gets null.
        var marker = Spawn(dicItemCells[index], poolItems.ElementAtOrDefault(index), key, size);
        Place(marker, itemContent, new Vector2(localX, localY), rotation);
        return marker?.SceneObject;
    }

    public bool ReleaseMapCell(int key) => Release(dicMapCell, poolMap, key);

    public bool ReleaseItemCell(int key, int index) =>
        Release(dicItemCells[index], poolItems.ElementAtOrDefault(index), key);

    private static RectTransform? Spawn(Dictionary<int, CellInfo> shown, GameObjectPool? pool, int key, Vector2 size)
    {
        // A key already shown keeps its object, which is only switched on and resized, so asking
        // again as the view moves spawns nothing new.
        if (shown.TryGetValue(key, out var info))
            info.goCell.SetActive(true);
        else if (pool?.Spawn(Vector3.Zero, Quaternion.Identity) is { } spawned)
            shown[key] = info = new CellInfo(spawned, size.x, size.y);
        else
            return null;

        var cell = (RectTransform)info.goCell.Transform;
        UITools.SetRectTransformSize(cell, size.x, size.y);
        return cell;
    }

    private static void Place(RectTransform? cell, Transform layer, Vector2 position, Quaternion rotation)
    {
        // The parent comes first, because LocalPosition is measured from it.
        cell?.SetParent(layer, keepWorldPose: false);
        cell?.LocalPosition = position;
        cell?.Rotation = rotation;
    }

    private static bool Release(Dictionary<int, CellInfo> shown, GameObjectPool? pool, int key)
    {
        // A key that is not shown gives false and leaves the pool alone, so a second release does
        // nothing.
        if (!shown.Remove(key, out var info))
            return false;
        pool?.UnSpawn(info.goCell);
        return true;
    }

    // The keys go with their objects: a key left behind would share its object with the next one to be shown.
    private static void ReleaseAll(Dictionary<int, CellInfo> shown, GameObjectPool? pool)
    {
        // Copied, because Release removes keys from this dictionary while the loop runs.
        foreach (var key in shown.Keys.ToArray())
            Release(shown, pool, key);
    }

    private void ForgetCells()
    {
        // Releasing comes before the dictionaries are replaced; afterwards the shown markers could
        // no longer be found by key.
        ReleaseAll(dicMapCell, poolMap);
        for (var index = 0; index < dicItemCells.Length; index++)
            ReleaseAll(dicItemCells[index], poolItems.ElementAtOrDefault(index));
        dicItemCells = [.. prefabItems.Select(_ => new Dictionary<int, CellInfo>())];
    }

    /// <summary>A shown object, with the size that it was first asked for in.</summary>
    public readonly record struct CellInfo(SceneObject goCell, float width, float height);
}
