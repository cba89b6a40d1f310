/*
 * Handles a tap on an NPC: OnInteracted either runs DoFunction or, while items are still owed,
 * sends the scripts what the player can pay. The scripts answer through the events subscribed in
 * AddListener, and only that answer sets isFeeding and starts the feeding. EndFeeding then closes
 * it and calls OnFeedOver, which subclasses override along with DoFunction to give an NPC its own
 * effect. TryGetNeedCount prepares the existCost and feedInfos that a tap relies on.
 */
namespace Wayfarer.World;

/// <summary>A non-player character. Tapped, it runs a function of the scripts, or first wants items.</summary>
public class Npc : FeedableObject<CfgTbNpcRow, NpcView>
{
    /// <summary>What the player can hand over of each needed item now.</summary>
    public List<DropInfo> feedInfos = [];

    /// <summary>
    /// The scripts' answer as of the last Restore or OnRefreshNpc, kept for the button;
    /// OnInteracted asks again instead of relying on it.
    /// </summary>
    private bool _canInteraction;

    protected override (int[] Items, int[] Counts) Price => (config.consume_msic ?? [], config.consume_value ?? []);

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        _canInteraction = Lua4CS.CheckNpcCanInteraction(config.id);
    }

    public override string GetName() => config.game_name ?? "";

    /// <summary>
    /// The button stays during feeding even if the scripts no longer allow interaction.
    /// </summary>
    public override bool CanShowButton() => _canInteraction || isFeeding;

    public override bool NeedConsume() => CheckNeedFeed();

    public override bool OnInteracted()
    {
        if (!Lua4CS.CheckNpcIsUnlock(config.id) || !Lua4CS.CheckNpcCanInteraction(config.id))
            return false;

        if (!CheckNeedFeed())
        {
            DoFunction();
            return true;
        }

        if (!existCost)
        {
            HintAtShortage();
            return false;
        }

        // A tap during feeding counts as handled but sends no second request.
        if (!isFeeding)
            Lua4CS.ReqNpcDrop(config.id, feedInfos);
        return true;
    }

    public override bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs)
    {
        needs = null;
        if (!CheckNeedFeed())
            return false;

        // Negative remainders become 0, since Math.Clamp below throws if its upper bound is under
        // its lower one.
        needs = Outstanding(Lua4CS.GetNpcDropCosted(config.id))
            .ConvertAll(need => need with { count = Math.Max(need.count, 0) });
        (fromFeedInfos, toFeedInfos, feedInfos) = ([.. needs], [], []);
        existCost = false;
        foreach (var need in needs)
        {
            var have = Math.Clamp(Lua4CS.GetGoodsCount(need.idx), 0, need.count);
            // One payable item is enough, and an item with nothing left to pay counts too. With 10
            // needed and 4 owned, feedInfos gets 4, toFeedInfos gets 6 and existCost becomes true.
            existCost |= need.count == 0 || have > 0;
            toFeedInfos.Add(need with { count = need.count - have });
            feedInfos.Add(need with { count = have });
        }

        return needs.Count > 0;
    }

    public virtual void OnFeedOver() => Lua4CS.OnFeedOverNpc(config.id);

    public virtual void DoFunction()
    {
        Lua4CS.DoNpcFunction(config.id);
        Lua4CS.ReqNpcMark(config.id, position.x, position.y);
    }

    /// <summary>
    /// Takes the NPC away. It comes back in its used model if it has one, else only with the next fill.
    /// </summary>
    public void TryRefreshModel() => Discard(comesBack: !string.IsNullOrEmpty(config.used_model));

    public void OnNotifyNpcOp(int cid, bool opt)
    {
        if (!IsAddressed(cid))
            return;

        isFeeding = true;
        StartFeeding(() => EndFeeding(refreshModel: opt));
    }

    public void OnNotifyNpcDrop(int npcCid, int itemCid, int count)
    {
        if (!IsAddressed(npcCid))
            return;

        isFeeding = true;
        // Taken before feeding starts, because the callback that drops the item runs later and
        // should not depend on the record then.
        var pos = simple!.orgPosWS;
        StartFeeding(() =>
        {
            Drop(itemCid, count, pos);
            EndFeeding(refreshModel: true);
        });
    }

    public void OnNotifyNpcDropError(int cid)
    {
        // Lowering the flag lets the next tap send a request again.
        if (cid == config.id)
            isFeeding = false;
    }

    /// <summary>Does nothing: marks concern the world portals, whose controller listens for them.</summary>
    public void OnNotifyNpcMark(int cid)
    {
    }

    public void OnRefreshNpc()
    {
        _canInteraction = Lua4CS.CheckNpcCanInteraction(config.id);
        Lua4CS.OnRefreshNpc(this);
    }

    protected override void AddListener()
    {
        base.AddListener();
        // Each subscription needs its counterpart in RemoveListener.
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyNpcDrop, OnNotifyNpcDrop);
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyNpcOp, OnNotifyNpcOp);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshNpc, OnRefreshNpc);
        SceneLifetime.Subscribe(ref CS4Lua.OnNotifyNpcDropError, OnNotifyNpcDropError);
    }

    protected override void RemoveListener()
    {
        base.RemoveListener();
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyNpcDrop, OnNotifyNpcDrop);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyNpcOp, OnNotifyNpcOp);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnRefreshNpc, OnRefreshNpc);
        SceneLifetime.Unsubscribe(ref CS4Lua.OnNotifyNpcDropError, OnNotifyNpcDropError);
    }

    private void EndFeeding(bool refreshModel)
    {
        isFeeding = false;
        OnNotifyGoodsChange();
        if (refreshModel)
            TryRefreshModel();
        // Runs after a possible TryRefreshModel, so an override should not count on the NPC still
        // being on the map.
        OnFeedOver();
    }
}
