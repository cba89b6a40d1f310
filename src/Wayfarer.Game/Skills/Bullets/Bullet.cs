/*
 * Carries a projectile from its row to its last impact. Init readies the trace and the impacts and
 * lands the start impacts; OnUpdate then moves the bullet, tests for hits and checks for the end,
 * in that order. When isAlive is cleared during a step, Die runs at the end of that step, lands
 * the end impacts and hands the bullet to the manager, which disposes it. The trace works out the
 * movement, and the bullet copies its position and rotation.
 */
namespace Wayfarer.Skills;

/// <summary>
/// One projectile: flies along its trace and lays impacts at its start, on what it touches and at its end.
/// </summary>
public partial class Bullet : ILocatable, IDisposable
{
    private const int WithFrameEvents = 2;

    /// <summary>The attack rate of a bullet's own numbers. Its damage comes from its impacts, not from these.</summary>
    private const int NominalAttackRate = 10;

    public readonly List<StandardImpact> friendColEffects = [];
    public readonly List<StandardImpact> hostileColEffects = [];
    /// <summary>
    /// Paired by index with startEffect: AddAimedImpacts adds to both or to neither, so change them
    /// together. The end lists pair the same way.
    /// </summary>
    public readonly List<SkillTarget> startTargets = [];
    public readonly List<StandardImpact> startEffect = [];
    public readonly List<SkillTarget> endTargets = [];
    public readonly List<StandardImpact> endEffects = [];

    public RumbleSkill owner = null!;
    public CfgTbBulletRow config = null!;
    public ILocatable? target;
    public SkillInfo info;
    public ModifyId modifyId;
    public Trace trace = null!;

    /// <summary>Changes when the bullet is disposed, which tells its view to stop following.</summary>
    public int logicId;
    public Quaternion rotation;
    public bool isAlive;
    public float lifeTime;
    public int bounceCount;

    /// <summary>
    /// Seconds flown, counted across bounces; the trace has its own clock, which restarts with each
    /// flight.
    /// </summary>
    protected float _time;

    public Vector2 position { get; set; }

    public static Bullet CreateBullet(CfgTbBulletRow config)
    {
        var bullet = config.bullet_type == WithFrameEvents ? new Bullet_FrameEvent() : new Bullet();
        bullet.config = config;
        return bullet;
    }

    public virtual void Init(RumbleSkill owner, TraceStartData data, ILocatable? target)
    {
        this.owner = owner;
        this.target = target;
        ClearHitCache();
        modifyId = ModifyId.For(owner, SkillModifyType.Bullet, config.id);
        lifeTime = Rate.Seconds(GetModifiedValue(RowIndex.OfBullet.LiveTime));

        // This replaces the whole of info, so penetration and ID have to be written after it. A
        // penetrate_value of 0 gives int.MaxValue; 3 gives 3 or, when the roll fails, 1.
        info = owner.owner.info.GetBuffedSkillInfo(NominalAttackRate, owner.owner.GetAttack(), 0, 0);
        info.penetration = config.GetPeneration();
        info.ID = new SmallId(config.id, SmallItemType.SkillItem, 0);

        // The trace takes its flight time from the row's plain live_time, while lifeTime goes
        // through the modifiers, so a longer life does not stretch a Line's flight.
        trace ??= Trace.CreateTrace(config, target)
            ?? throw new InvalidOperationException($"Bullet {config.id} has an unknown ballistic_type.");
        trace.SetStartData(this, data, target);
        FollowTrace();

        AddImpact(config.same_camp, friendColEffects);
        AddImpact(config.hostile_camp, hostileColEffects);
        AddAimedImpacts(config.born_effect, config.born_target, startEffect, startTargets);
        AddAimedImpacts(config.disappear_effect, config.disappear_target, endEffects, endTargets);
        isAlive = true;
        // Start impacts land inside Init, so position, info and the paired lists must be ready by
        // now.
        CheckImpact(startTargets, startEffect);
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (!isAlive)
            return;

        _time += deltaTime;
        trace.OnUpdate(deltaTime);
        FollowTrace();
        Collide();
        if (trace.finished)
            EndFlight();
        CheckLifeTime();
        if (!isAlive)
            Die();
    }

    /// <summary>Forgets the impacts without recycling them, so that their art outlives the bullet.</summary>
    public virtual void Dispose()
    {
        info = default;
        _time = 0;
        trace?.Rest();
        friendColEffects.Clear();
        hostileColEffects.Clear();
        startTargets.Clear();
        startEffect.Clear();
        endTargets.Clear();
        endEffects.Clear();
        logicId++;
        GC.SuppressFinalize(this);
    }

    public int GetModifiedValue(int index) => modifyId.Read(index, TableModifier.GetOrgValue(config, index));

    public int GetMaxBounceCount() => config.TraceType() == TraceTypeEnum.Bounce ? config.penetrate_value : 0;

    public void CheckLifeTime()
    {
        if (_time >= lifeTime)
            isAlive = false;
    }

    private void AddImpact(int id, List<StandardImpact> impacts)
    {
        if (StandardImpact.TryCreate(id, owner) is { } impact)
            impacts.Add(impact);
    }

    private void AddAimedImpacts(
        int[]? impactIds, int[]? ruleIds, List<StandardImpact> impacts, List<SkillTarget> rules)
    {
        // A null array makes its comparison false, so nothing is added; otherwise the shorter
        // array sets the limit. Impact ids 7, 0, 9 with rule ids 1, 2 can give only the pair 7 and
        // 1.
        for (var i = 0; i < impactIds?.Length && i < ruleIds?.Length; i++)
        {
            if (impactIds[i] != 0
                && SkillTarget.TryCreate(ruleIds[i], SkillTarget.DefaultRange, owner) is { } rule
                && StandardImpact.TryCreate(impactIds[i], owner) is { } impact)
            {
                impacts.Add(impact);
                rules.Add(rule);
            }
        }
    }

    private void FollowTrace() => (position, rotation) = (trace.position, trace.rotation);

    private void Collide()
    {
        switch (config.TraceType())
        {
            // Lobs are not tested in flight: EndFlight tests a Bounce where it lands, and Die
            // tests a ParaCurve.
            case TraceTypeEnum.ParaCurve or TraceTypeEnum.Bounce:
                break;
            case TraceTypeEnum.LineSegment:
                if (TouchTarget())
                    isAlive = false;
                break;
            default:
                ColliderCheck(null, owner.owner.camp, friendColEffects);
                ColliderCheck(owner.owner.camp.GetHostileCamp(), RumbleCampEnum.None, hostileColEffects);
                break;
        }
    }

    private void EndFlight()
    {
        // Kinds other than Bounce have a maximum of 0, so their first finished flight ends them.
        // With a maximum of 2, landings at counts 0 and 1 may bounce and the third ends the
        // bullet. When TouchTarget returns false the trace stays finished, and this is tried again
        // each step until lifeTime runs out.
        if (bounceCount >= GetMaxBounceCount())
            isAlive = false;
        else if (trace is Trace_Bounce bounce && TouchTarget())
            BounceOn(bounce.bounceRange);
    }

    private void BounceOn(float range)
    {
        var rule = owner.targetCtrl;
        (rule.secondarySelector ?? rule.mainSelector).GetInput(out var candidates, this);
        // The search takes a squared range, so a bounceRange of 4 goes in as 16. The old target
        // goes in and the next one comes out.
        if (!RumbleLocateManager.TryGetNearestTarget(target!, candidates, range * range, out target))
        {
            isAlive = false;
            return;
        }

        trace.SetStartData(this, Trace.GetStartData(this, target, config, 1, 1), target);
        bounceCount++;
        Log.Info($"轨迹结束 查找成功{GetHashCode()}");
    }

    private void Die()
    {
        // Recycling empties these lists, so the end impacts have to land first.
        CheckImpact(endTargets, endEffects);
        if (config.TraceType() is TraceTypeEnum.ParaCurve or TraceTypeEnum.LineSegment)
            TouchTarget();
        Live.Scene.bulletManager.Recycle(this);
    }
}
