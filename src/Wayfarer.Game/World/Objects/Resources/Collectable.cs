namespace Wayfarer.World;

/// <summary>
/// A tree, an ore vein or the like, which heroes hit until it is collected and which then grows back.
/// </summary>
public class Collectable : MapContentFullBase<CfgTbResourceRow, CollectableView>, ITarget, IImpactReceiver
{
    private const int OreType = 1;

    public static readonly int hashIdle = Animator.Hash("idle");
    public static readonly int hashHit = Animator.Hash("hit");
    public static readonly int hashDead = Animator.Hash("end");
    public static readonly int hashGrowth = Animator.Hash("start");

    public int hp;

    public StandardImpactCtrl impactCtrl { get; set; } = new();

    public CollectableSimple? collectSimple => simple as CollectableSimple;

    public bool canBeTargeted => collectSimple?.state == CollStateEnum.Normal;

    /// <summary>Ore is mined, with its own attribute and animation; everything else is cut.</summary>
    internal bool IsOre => config.res_type == OreType;

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        view.Flesh(SpriteRendererFleshCtrl.Neutral, 0);
        impactCtrl.Init(this);
        if (canBeTargeted)
            Renew();
        else
            Collapse();
    }

    public override void Renew()
    {
        hp = config.hp;
        view.animator?.Play(hashGrowth);
    }

    public void SetState(CollStateEnum state) => collectSimple?.state = state;

    /// <summary>Takes a gatherer's hit. A blow already under way may land after the node has left the map.</summary>
    public void Hit(int damage)
    {
        if (collectSimple is not { } record)
            return;

        ShowHit(damage);
        hp -= damage;
        if (hp > 0)
        {
            view.animator?.Play(hashHit);
            Lua4CS.OnResCollecting(config.id);
            return;
        }

        record._time = Rate.Seconds(config.refresh_time);
        Collapse();
        Lua4CS.OnResDead(record.mapObjId.guid, config.id, position);
    }

    private void ShowHit(int damage)
    {
        var look = BattleGlobalConfig.Instance;
        Live.Scene.damageNumCtrl.InitiateNum(
            damage, look.color_res_color, view.PositionOf(view.hpBarTrans), false);
        view.Flesh(look.color_res_hit_flesh, look.time_hit_flesh);
        VibrateCtrl.Vibrate();
    }

    private void Collapse()
    {
        view.animator?.Play(hashDead);
        SetState(CollStateEnum.Collected);
    }
}
