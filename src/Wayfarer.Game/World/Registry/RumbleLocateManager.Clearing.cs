namespace Wayfarer.World;

// What the registry does when maps come and go, and when the scene ends.
public partial class RumbleLocateManager
{
    /// <summary>Moves the party's own list, not a copy of it, to another map index.</summary>
    public void MigratePlayer(int from, int to)
    {
        if (from == to || characters.At(from) is not { } camps || !camps.Remove(RumbleCampEnum.Player, out var heroes))
            return;

        characters.Ensure(to)[RumbleCampEnum.Player] = heroes;
        _pendingViews.MigrateHeroes(from, to);

        // Recycling looks for a hero in the list that its record names.
        foreach (var record in RecordsOf(heroes))
            record.mapObjId.mapIndex = to;
    }

    /// <summary>
    /// Pools the map's units, heroes apart, and the map objects of every map; their records are dropped.
    /// </summary>
    public void RecycleMapObj(int mapIndex)
    {
        foreach (var camp in Camps)
        {
            foreach (var live in characters.At(mapIndex).At(camp).LastToFirst())
            {
                if (live is RumbleCharacterController { camp: not RumbleCampEnum.Player } unit)
                    unit.Recycle(true, true);
            }
        }

        DropUnitRecords(mapIndex);

        // Through the object's own Recycle, which also gives back its button and leaves the hooks.
        foreach (var objects in LiveMapObjectLists())
        {
            foreach (var full in objects.LastToFirst())
                ((MapContentFullBase)full).Recycle(true, true);
        }

        foreach (var maps in mapContentSimples.Values.Concat(recyclingMapContentSimples.Values))
        {
            foreach (var blocks in maps.Values)
                DropRecords(blocks);
        }

        _pendingViews.Cancel(request => request.Camp is null);
    }

    /// <summary>Destroys the map's units, heroes apart, and the live map objects of every map.</summary>
    public void DestroyMapObj(int mapIndex)
    {
        foreach (var camp in Camps)
        {
            var units = characters.At(mapIndex).At(camp);
            foreach (var live in units.LastToFirst())
            {
                if (live is RumbleCharacterController { camp: not RumbleCampEnum.Player } unit && units!.Remove(unit))
                    unit.DestroyView();
            }
        }

        DropUnitRecords(mapIndex);
        DestroyLiveMapObjects();
        foreach (var maps in mapContentSimples.Values.Concat(recyclingMapContentSimples.Values))
            DropRecords(maps.At(mapIndex));
        _pendingViews.Cancel(request => request.Camp is null && request.Placement.MapIndex == mapIndex);
    }

    public void RemoveCampCharaters(RumbleCampEnum camp)
    {
        var mapIndex = ActiveIndex;
        _pendingViews.Cancel(request => request.Camp == camp && request.Placement.MapIndex == mapIndex);
        if (characters.At(mapIndex) is { } camps && camps.Remove(camp, out var units))
            DestroyUnits(units);
    }

    public void OnDestroyAllObj()
    {
        playerGroupCtrl.RemoveListenner();

        // Before the units: a feeding ends with its object, and its outcome may be one more unit.
        DestroyLiveMapObjects();
        foreach (var units in characters.Values.SelectMany(camps => camps.Values).ToList())
            DestroyUnits(units);
        characters.Clear();
        DestroyPools(characterPool);
        DestroyPools(mapContentPool);
        characterSimple.Clear();
        _pendingViews.Cancel(_ => true);
    }

    private static void DestroyUnits(List<ILocatable> units)
    {
        for (var i = 0; i < units.Count; i++)
            ((MapContentFullBase)units[i]).DestroyView();
        units.Clear();
    }

    // The lists are emptied as well as forgotten, because the frame pass may be in the middle of one.
    private static void DropRecords<TKey>(Dictionary<TKey, List<MapContentSimple>>? lists) where TKey : notnull
    {
        if (lists is null)
            return;

        foreach (var records in lists.Values)
            records.Clear();
        lists.Clear();
    }

    private void DropUnitRecords(int mapIndex)
    {
        if (characterSimple.At(mapIndex) is { } blocks)
        {
            foreach (var camps in blocks.Values)
                DropRecords(camps);
            blocks.Clear();
        }

        recyclingCharacterSimple.At(mapIndex)?.Clear();
        _pendingViews.Cancel(request =>
            request.Camp is not (null or RumbleCampEnum.Player) && request.Placement.MapIndex == mapIndex);
    }

    private List<List<ILocatable>> LiveMapObjectLists() => [.. mapContentFulls.Values.SelectMany(maps => maps.Values)];

    private void DestroyLiveMapObjects()
    {
        foreach (var objects in LiveMapObjectLists())
        {
            foreach (var live in objects.LastToFirst())
            {
                var full = (MapContentFullBase)live;
                objects.Remove(full);
                full.DestroyView();

                // The records of chests and portals outlive their map and must not lead to a dead object.
                if (full.simple is { } record)
                    Unlink(full, record);
            }
        }

        mapContentFulls.Clear();
    }
}
