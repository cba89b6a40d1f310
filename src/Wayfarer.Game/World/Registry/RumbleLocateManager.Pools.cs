/*
 * Takes full objects out of play and keeps them for reuse. RecycleCharacter and Recycle remove an
 * object from its live list, recycle its view, pool or destroy it, queue its record for refiling
 * and then cut the link between the two; their flags can skip the pooling and the queueing.
 * TakePooled hands pooled objects back to the methods that make units and map objects.
 * UpdateUsedTime runs at the end of each OnUpdate and empties the pools that have been idle too
 * long.
 */
namespace Wayfarer.World;

// Recycling full objects, and the pools in which they wait: pools of their own, keyed by kind and row, which the shared
// pools do not offer.
public partial class RumbleLocateManager
{
    private const string RecycleFailed = "回收失败";

    /// <summary>
    /// The live list is found by the record's map index and the unit's camp; without a record or
    /// such a list the call does nothing. With autoManageFull false the unit is neither pooled nor
    /// destroyed, and is left to the caller.
    /// </summary>
    public void RecycleCharacter(RumbleCharacterController controller, bool autoManageSimple, bool autoManageFull)
    {
        if (controller.simple is not { } record ||
            characters.At(record.mapObjId.mapIndex).At(controller.camp) is not { } units)
        {
            return;
        }

        // Removal comes first, so a nested call made before Unlink has run stops here and cannot
        // push the unit twice.
        if (!units.Remove(controller))
        {
            Log.Error(RecycleFailed);
            return;
        }

        var id = record.mapObjId;
        controller.RecycleView(_poolTrans);
        if (autoManageFull)
        {
            // Instantiate searches by the hero's characterType and configId, so the unit is pushed
            // under the same pair.
            var info = controller.info;
            PoolOrDestroy(
                controller, characterPool, characterUsedTime, info.curInfo.characterType, info.baseInfo.configId);
        }

        if (controller.camp == RumbleCampEnum.Monster)
            Live.Maps.OnMapContentRecycle(controller);
        // The record is queued, not filed in characterSimple: otherwise a unit recycled in its own
        // update could be asked in the same pass whether to come back. RefileCharacters files it
        // at the end of that pass.
        if (autoManageSimple)
            recyclingCharacterSimple.SafeAdd(id.mapIndex, controller.camp, id.blockIndex, record);
        Unlink(controller, record);
    }

    /// <summary>
    /// Null means that the object had no record. If it is missing from its live list, the record is
    /// returned but nothing is recycled and the link stays.
    /// </summary>
    public MapContentSimple? Recycle(MapContentFullBase contentFull, bool autoRecycleSimple, bool autoManageView)
    {
        if (contentFull.simple is not { } record)
        {
            Log.Error(RecycleFailed);
            return null;
        }

        var id = record.mapObjId;
        if (mapContentFulls.At(id.type).At(id.mapIndex)?.Remove(contentFull) != true)
            return record;

        contentFull.RecycleView(_poolTrans);
        if (autoManageView)
            PoolOrDestroy(contentFull, mapContentPool, mapContentUsedTime, id.type, id.cfgId);
        Live.Maps.OnMapContentRecycle(contentFull);
        if (autoRecycleSimple)
            recyclingMapContentSimples.SafeAdd(id.type, id.mapIndex, id.blockIndex, record);
        Unlink(contentFull, record);
        return record;
    }

    /// <summary>Destroys every pooled unit. Pooled map objects stay.</summary>
    public void ReleasePool() => DestroyPools(characterPool);

    /// <summary>
    /// Cuts the link from both ends. Callers do this last, so the steps before it can still reach
    /// the record through the object.
    /// </summary>
    private static void Unlink(MapContentFullBase full, MapContentSimple record)
    {
        record.contentState = MapContentStateEnum.Hide;
        record.fullContent = null;
        full.simple = null;
    }

    /// <summary>
    /// The capacity holds for each kind and row, not for the pools together. Only a push renews the
    /// used time; taking an object out, or destroying one because the pool is full, does not.
    /// </summary>
    private static void PoolOrDestroy<TKind>(
        MapContentFullBase full, Dictionary<TKind, Dictionary<int, Stack<ILocatable>>> pools,
        Dictionary<TKind, Dictionary<int, float>> usedTimes, TKind kind, int cfgId)
        where TKind : notnull
    {
        var pool = pools.Ensure(kind).Ensure(cfgId);
        if (pool.Count < Client.characterPoolMaxCapacity)
        {
            pool.Push(full);
            usedTimes.Ensure(kind)[cfgId] = Clock.Time;
        }
        else
        {
            full.DestroyView();
        }
    }

    /// <summary>Takes the topmost object that fits, and leaves the others in their order.</summary>
    private static T? TakePooled<T>(Stack<ILocatable>? pool, Predicate<T> fits) where T : class
    {
        if (pool is null || !pool.TryPop(out var top))
            return null;
        if (top is T candidate && fits(candidate))
            return candidate;

        // With A, B, C from the top and only B fitting, A is popped, the inner call returns B, and
        // A goes back on top of C. The depth is bounded by the pool's size.
        var deeper = TakePooled(pool, fits);
        pool.Push(top);
        return deeper;
    }

    private void UpdateUsedTime()
    {
        DestroyIdlePools(characterPool, characterUsedTime);
        DestroyIdlePools(mapContentPool, mapContentUsedTime);
    }

    private static void DestroyIdlePools<TKind>(
        Dictionary<TKind, Dictionary<int, Stack<ILocatable>>> pools,
        Dictionary<TKind, Dictionary<int, float>> usedTimes)
        where TKind : notnull
    {
        // Destroying a view can call the scripts, which may change the pools: each search starts afresh.
        while (FindIdlePool(pools, usedTimes) is { } pool)
            DestroyPooled(pool);
    }

    /// <summary>
    /// Empty pools must be skipped: DestroyIdlePools leaves emptied stacks in the tables and would
    /// otherwise be given the same one forever.
    /// </summary>
    private static Stack<ILocatable>? FindIdlePool<TKind>(
        Dictionary<TKind, Dictionary<int, Stack<ILocatable>>> pools,
        Dictionary<TKind, Dictionary<int, float>> usedTimes)
        where TKind : notnull
    {
        var now = Clock.Time;
        foreach (var (kind, byRow) in pools)
        {
            var lastPushes = usedTimes.Ensure(kind);
            foreach (var (cfgId, pool) in byRow)
            {
                // With a release time of 60, a pool last pushed to at 100 is due once the clock
                // has passed 160.
                if (pool.Count > 0 && now > lastPushes.GetValueOrDefault(cfgId) + Client.characterPoolRealeaseTime)
                    return pool;
            }
        }

        return null;
    }

    private static void DestroyPools<TKind>(Dictionary<TKind, Dictionary<int, Stack<ILocatable>>> pools)
        where TKind : notnull
    {
        // Copied to a list first, because destroying views may change the tables during the walk.
        foreach (var pool in pools.Values.SelectMany(byRow => byRow.Values).ToList())
            DestroyPooled(pool);
        pools.Clear();
    }

    private static void DestroyPooled(Stack<ILocatable> pool)
    {
        while (pool.TryPop(out var full))
            ((MapContentFullBase)full).DestroyView();
    }
}
