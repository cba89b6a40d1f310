/*
 * Ends the use of views and keeps each loader's instance count and idle time in step. RecycleItem
 * and RecycleBullet take a view out of the active collections and pass it to PutAway, which stacks
 * it under its SmallId or hands it to Release to be destroyed. RecycleAll keeps instances for
 * reuse as far as the pools have room, while OnDestroyAllObj destroys them. ReleaseTemplates
 * empties a kind's pools and then drops its loader.
 */
namespace Wayfarer.Presentation;

// Taking views back, and letting go of them and of their templates.
public sealed partial class SmallItemManager
{
    /// <summary>Takes back the view whose object has this id; nothing happens if it is not handed out.</summary>
    public void RecycleItem(int guid)
    {
        // Removing the entry first makes a second call for the same view do nothing, even one made
        // while this call is running.
        if (!_activeSmallItem.Remove(guid, out var view))
            return;

        // Whatever would have ended this use must not end the next one.
        if (view.autoRecycle)
            _activeAutoRecyleItem.RemoveSame(view);
        if (view is SpriteAnimatorView animated)
            _activeAutoRecyleAnimator.RemoveSame(animated);
        (view.autoRecycle, view.onEffectEnd) = (false, null);
        view.OnRecycled();

        PutAway(smallItemPool, view, Client.smallItemMaxPoolCapacity);
        if (view.gameObject.IsAlive())
            view.transform.SetParent(itemRoot);
    }

    public void RecycleBullet(BulletItem itemObj)
    {
        // A volley's bullets end together, each sought among the hundreds in flight.
        var index = activeSkillItems.LastIndexOfSame(itemObj);
        if (index < 0)
            return;
        activeSkillItems.RemoveAt(index);
        PutAway(bulletPool, itemObj, Client.bulletMaxPoolCapacity);
    }

    public void RecycleAll()
    {
        while (activeSkillItems is [.., var bullet])
            RecycleBullet(bullet);

        // Their views are about to go to other users.
        _activeTips.Clear();
        _activeAudios.Clear();
        _activeMubei.Clear();
        // Each call removes the key it is given, so the first key is a new one every round until
        // none is left.
        while (_activeSmallItem.Count > 0)
            RecycleItem(_activeSmallItem.Keys.First());
    }

    /// <summary>Stops making bullet views, takes every view back and lets go of everything.</summary>
    public void ReleaseAll()
    {
        _state = false;
        RecycleAll();
        ReleaseTemplates(static _ => true);
        smallItemPool.Clear();
    }

    /// <summary>Releases the pooled views. The templates stay.</summary>
    public void ReleasePool()
    {
        foreach (var pool in bulletPool.Values)
            Empty(pool);
        foreach (var pool in smallItemPool.Values)
            Empty(pool);
    }

    public void ReleaseActiveList(List<IActiveItem> list)
    {
        // The loop walks a copy and the list is already empty, so a callback that changes the list
        // cannot disturb it.
        IActiveItem[] items = [.. list];
        list.Clear();
        foreach (var item in items)
        {
            Guarded.Run(item.OnRelease);
            // A view that OnRelease has already recycled is no longer handed out and stays in its
            // pool.
            if (item.SmallItemView is { } view && _activeSmallItem.Remove(view.Guid))
                Release(view);
        }
    }

    public void OnDestroyAllObj()
    {
        activeSkillItems.ForEach(Release);
        activeSkillItems.Clear();
        ReleaseActiveList(_activeAudios);
        ReleaseActiveList(_activeTips);
        _activeMubei.Clear();
        _activeAutoRecyleItem.Clear();
        _activeAutoRecyleAnimator.Clear();

        SmallItemView[] active = [.. _activeSmallItem.Values];
        _activeSmallItem.Clear();
        foreach (var view in active)
        {
            view.OnRecycled();
            Release(view);
        }

        // Comes last, because Release looks up the loader of each view above to lower its count.
        ReleaseTemplates(static _ => true);
    }

    internal void Recycle(SmallItemView? view)
    {
        if (view is not null)
            RecycleItem(view.Guid);
    }

    private void PutAway<T>(Dictionary<SmallId, Stack<T>> pools, T view, float capacity) where T : SmallItemView
    {
        var pool = pools.Ensure(view.info.ID);
        // With a capacity of 20, a view that finds 19 in the stack is kept and one that finds 20
        // is destroyed.
        if (pool.Count >= capacity || !view.gameObject.IsAlive())
        {
            Release(view);
            return;
        }

        view.gameObject.SetActive(false);
        pool.Push(view);
        // Idle time starts when the pool holds every instance there is: with a refCount of 3, the
        // third view put back stamps the clock and the second does not.
        if (_smallItemLoader.TryGetValue(view.info.ID, out var loader) && pool.Count == loader.refCount)
            loader.lastUseTime = Clock.Time;
    }

    private void Release(SmallItemView view)
    {
        _smallItemLoader.GetValueOrDefault(view.info.ID)?.RemoveRef();
        var instance = view.gameObject;
        view.OnRelease();
        if (!instance.IsAlive())
            return;
        instance.SetActive(false);
        instance.Destroy();
    }

    private void Empty<T>(Stack<T>? pool) where T : SmallItemView
    {
        while (pool is { Count: > 0 })
            Release(pool.Pop());
    }

    private void ReleaseTemplates(Predicate<SmallItemLoader> isDue)
    {
        // The ids are gathered first, so that the removals below do not change the dictionary
        // while it is being walked.
        using var due = new ScratchList<SmallId>();
        foreach (var (id, loader) in _smallItemLoader)
        {
            if (isDue(loader))
                due.Items.Add(id);
        }

        foreach (var id in due.Items)
        {
            // Instances go before their template, while the loader is still registered and can
            // count them off.
            Empty(bulletPool.GetValueOrDefault(id));
            Empty(smallItemPool.GetValueOrDefault(id));
            if (_smallItemLoader.Remove(id, out var loader))
                loader.Release();
        }
    }
}
