namespace Wayfarer.World;

/// <summary>
/// A map object to which the player hands items: an NPC or a building. The hand-over is a request to the scripts; their
/// answer starts the feeding animation, and the object applies the result at its end.
/// </summary>
public abstract class FeedableObject<T1, T2> : InteractableMapContentFullBase<T1, T2>
    where T1 : CfgRowBase
    where T2 : MapContentViewWithCenter, new()
{
    public FeedInteractiveCtrl? feedAnimCtrl;

    /// <summary>What is needed of each item now, and after handing over what the player owns.</summary>
    public List<DropInfo>? fromFeedInfos;

    public List<DropInfo>? toFeedInfos;

    /// <summary>There is something to hand over.</summary>
    public bool existCost;

    public bool isFeeding;

    /// <summary>The row's item ids, in which 0 is a gap, and the count of each.</summary>
    protected abstract (int[] Items, int[] Counts) Price { get; }

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        isFeeding = false;
        AddListener();
    }

    public override void OnUpdate(float deltaTime)
    {
        feedAnimCtrl?.UpdateFeedAnim(deltaTime);

        // The end of a feeding may have taken the object off the map.
        if (simple is not null)
            base.OnUpdate(deltaTime);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        // A pooled object is not updated: its animation would never end and release the party.
        if (TryFinishFeeding() && simple is null)
            return;

        base.Recycle(autoManageSimple, autoManageFull);
        RemoveListener();
    }

    public override void DestroyView()
    {
        TryFinishFeeding();
        RemoveListener();
        base.DestroyView();
    }

    public override Vector2 GetCenter() => view.PositionOf(view.center);

    public override Vector2 GetAttachPoint() => view.PositionOf(view.buttonTrans);

    public bool CheckNeedFeed() => Price.Items is [not 0, ..];

    public void OnNotifyGoodsChange()
    {
        if (!isFeeding && CheckNeedFeed() && TryGetNeedCount(out var needs))
            buttonCtrl.SetButtonNeeds(needs);
    }

    /// <summary>Shows a reward flying to the party. Only money and equipment are shown.</summary>
    public void Drop(int itemCid, int count, Vector2 pos)
    {
        if (Loot.Of(itemCid, count) is { type: DropEnum.Wealth or DropEnum.Equip } loot)
            Live.Scene.dropItemCtrl.DropItem(loot, pos, true);
    }

    protected virtual void AddListener() =>
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyGoodsChange, OnNotifyGoodsChange);

    protected virtual void RemoveListener() =>
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyGoodsChange, OnNotifyGoodsChange);

    /// <summary>Whether a notice to every object of this kind is for this one, and it is still on the map.</summary>
    protected bool IsAddressed(int cid) => cid == config.id && simple is not null && view.gameObject.IsAlive();

    protected void StartFeeding(Action onFinished) =>
        (feedAnimCtrl ??= new()).StartFeedAnim(this, buttonCtrl.button, fromFeedInfos, toFeedInfos, onFinished);

    protected void HintAtShortage() => Lua4CS.CheckConsumeEnough(Price.Items, Price.Counts, true);

    /// <summary>Each item of the price less what has been paid of it, which can leave less than nothing.</summary>
    protected List<DropInfo> Outstanding(Dictionary<int, DropInfo> paid)
    {
        var (items, counts) = Price;
        var outstanding = new List<DropInfo>();
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i] == 0)
                continue;

            if (i >= counts.Length)
                Log.Error($"{GetType().Name} row {config.id} has no consume_value for item {items[i]}; it is skipped.");
            else if (Loot.Of(items[i], counts[i] - paid.GetValueOrDefault(items[i]).count) is { } need)
                outstanding.Add(need);
        }

        return outstanding;
    }

    /// <summary>Takes the object off the map without pooling it, so that its next view is built afresh.</summary>
    protected void Discard(bool comesBack)
    {
        buttonCtrl.isActive = false;
        if (simple is not null)
            Recycle(comesBack, false);
        DestroyView();
    }

    private bool TryFinishFeeding()
    {
        if (feedAnimCtrl is not { IsRunning: true })
            return false;

        feedAnimCtrl.FinishAnim();
        return true;
    }
}
