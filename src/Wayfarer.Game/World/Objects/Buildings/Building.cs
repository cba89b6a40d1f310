/*
 * Runs the payment cycle of a building between the player's taps and the scripts. OnInteracted
 * opens the function of a paid building, or else has RequestFeeding send a request, which depends
 * on the existCost that TryGetNeedCount worked out. The scripts answer through OnNotifyBuild and
 * OnNotifyBuildDrop, which start the feeding and clear isFeeding when it ends.
 */
namespace Wayfarer.World;

/// <summary>A building: raised by handing over items and then a way into a menu, or fed at every use.</summary>
public class Building : FeedableObject<CfgTbBuildRow, BuidingView>
{
    /// <summary>What the row's items are for.</summary>
    public enum ConsumeType
    {
        DefaultExist = 0,
        NeedBuild = 1,
        NeedUse = 2,
    }

    /// <summary>What opens a building to the player.</summary>
    public enum BuildOpenType
    {
        Task = 1,
        PlayerLv = 2,
    }

    public BuildingSimple? buildingSimple => simple as BuildingSimple;

    public bool isBuilt => Lua4CS.CheckBuildingIsBuilt(config.id);

    protected override (int[] Items, int[] Counts) Price => (config.consume_msic ?? [], config.consume_value ?? []);

    private ConsumeType Consumes => (ConsumeType)config.consume_type;

    /// <summary>
    /// A NeedUse building is not paid for even when isBuilt is true, so a tap on it goes on to
    /// feeding instead of DoFunction.
    /// </summary>
    private bool IsPaidFor => isBuilt && Consumes != ConsumeType.NeedUse;

    public override string GetName() => config.game_name ?? "";

    public override bool NeedConsume() => !IsPaidFor && CheckNeedFeed();

    public override bool OnInteracted()
    {
        if (IsPaidFor)
            DoFunction();
        else if (Lua4CS.CheckBuildingIsOpened(config.id))
            RequestFeeding();
        return false;
    }

    public override bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs)
    {
        needs = null;
        // DefaultExist leaves before existCost and the feed lists are touched, so they keep their
        // earlier values.
        if (Consumes == ConsumeType.DefaultExist)
            return false;

        needs = Outstanding(Lua4CS.GetBuildingCosted(config.id));
        (fromFeedInfos, toFeedInfos) = ([.. needs], []);
        existCost = false;
        foreach (var need in needs)
        {
            // An overpaid item has a negative need, which a clamp would refuse.
            var have = Math.Min(Math.Max(Lua4CS.GetGoodsCount(need.idx), 0), need.count);
            // With 5 owned of 8 needed, have is 5, 3 remain and existCost turns true. A need of -2
            // gives a have of -2, so 0 remain and existCost is unchanged.
            existCost |= have > 0;
            toFeedInfos.Add(need with { count = need.count - have });
        }

        return needs.Count > 0;
    }

    public virtual void DoFunction() => Lua4CS.click_building(config.id);

    public bool CheckIsActivated() => buttonCtrl.canClick;

    public void Drop(int itemCid, int count) => Drop(itemCid, count, simple?.orgPosWS ?? position);

    public void OnNotifyBuild(int cid, bool isBuilt)
    {
        if (IsAddressed(cid))
            StartFeeding(OnFeedOver);
    }

    public void OnNotifyBuildDrop(int buildCid, int itemCid, int count)
    {
        if (!IsAddressed(buildCid))
            return;

        // The loot appears only when the feeding ends. Clearing isFeeding before
        // OnNotifyGoodsChange lets that refresh see the building as idle.
        StartFeeding(() =>
        {
            Drop(itemCid, count);
            isFeeding = false;
            OnNotifyGoodsChange();
        });
    }

    public void OnRefreshBuilding() => Lua4CS.OnRefreshBuilding(this);

    /// <summary>Once the building is complete it leaves, and its record brings it back in the built model.</summary>
    public void OnFeedOver()
    {
        isFeeding = false;
        OnNotifyGoodsChange();
        // A building that is only partly paid stays on the map to take more items.
        if (isBuilt)
            Discard(comesBack: true);
    }

    protected override void AddListener()
    {
        base.AddListener();
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyBuild, OnNotifyBuild);
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyBuildDrop, OnNotifyBuildDrop);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshBuilding, OnRefreshBuilding);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyBuild, OnNotifyBuild);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyBuildDrop, OnNotifyBuildDrop);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnRefreshBuilding, OnRefreshBuilding);
    }

    private void RequestFeeding()
    {
        // One owned unit of one needed item is enough to pass, so a building can be paid for in
        // parts.
        if (!existCost)
        {
            HintAtShortage();
        }
        else if (Consumes == ConsumeType.NeedUse)
        {
            isFeeding = true;
            Lua4CS.ReqBuildDrop(config.id);
        }
        else if (!isFeeding)
        {
            // Set before the request goes out, so further taps send no second ReqBuild while this
            // one is pending.
            isFeeding = true;
            Lua4CS.ReqBuild(config.id);
        }
    }
}
