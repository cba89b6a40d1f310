namespace Wayfarer.Skills;

/// <summary>
/// One effect that a skill lays on a receiver. Its creator keeps one as a template: a one-shot template acts on each
/// receiver itself, and a lasting one hands the receiver a pooled copy, which ticks there until it ends.
/// </summary>
public abstract partial class StandardImpact : IDisposable, ILocatable
{
    private static readonly NestingLimit Chaining = new(32);

    public CfgTbStandardImpactRow config = null!;
    public int stack;
    public ImpactTypeEnum type;

    /// <summary>The casting skill; null once disposed.</summary>
    public RumbleSkill owner = null!;

    /// <summary>What brought the impact to its receiver: a bullet, the caster, or nothing.</summary>
    public ILocatable? carrier;
    public bool finished;
    public IImpactReceiver? target;

    /// <summary>The index of the last tick fired; -1 before the first.</summary>
    public int impactIndex = -1;
    public ImpactArtCtrl? artCtrl;
    public ModifyId modifyId;

    /// <summary>Seconds since the impact started on its receiver.</summary>
    protected float _time;

    private int? _startDelayTime;
    private int? _impactTime;
    private int? _intervalTime;

    /// <summary>Counts starts, so that the art can tell a late load from a current one.</summary>
    public int logicId { get; private set; }

    public int StartDelayTime => _startDelayTime ??= GetParas(RowIndex.OfImpact.StartDelay);

    /// <summary>The duration in milliseconds; negative for an impact that does not end by time.</summary>
    public int ImpactTime => _impactTime ??= GetParas(RowIndex.OfImpact.Duration);

    public int IntervalTime => _intervalTime ??= GetParas(RowIndex.OfImpact.Interval);

    public Vector2 position => target?.position ?? Vector2.Zero;

    protected RumbleCharacterController Caster => owner.owner;

    /// <summary>In seconds.</summary>
    protected float Duration => Rate.Seconds(ImpactTime);

    /// <summary>The milliseconds between two ticks.</summary>
    protected virtual int TickInterval => IntervalTime;

    /// <summary>The index after the row's last parameter.</summary>
    protected int ParameterEnd => TableModifier.FirstImpactParameter + (config.params_misc?.Length ?? 0);

    public static bool IsTargetDead(IImpactReceiver? target) => target switch
    {
        RumbleCharacterController unit => unit.damageable.Dead,
        Collectable node => node.collectSimple?.state == CollStateEnum.Collected,
        _ => false,
    };

    public static void OnCharacterImpact(CharacterImpactInfo info) => Lua4CS.OnCharacterImpact(info);

    public static void OnCharacterImpact(RumbleCharacterController shooter, RumbleCharacterController hitted,
        CharacterImpactType characterImpactType, float value, float curHp) =>
        OnCharacterImpact(new CharacterImpactInfo
        {
            impactCid = shooter.info.curInfo.configId,
            impactCamp = shooter.camp,
            impactCharacterType = shooter.info.curInfo.characterType,
            receiverCid = hitted.info.curInfo.configId,
            receiverCamp = hitted.camp,
            receiverCharacterType = hitted.info.curInfo.characterType,
            characterImpactType = characterImpactType,
            damageValue = value,
            receiverCurHp = curHp,
            curHpLv = hitted.damageable.curHpLv,
            curMaxHp = hitted.damageable.maxHp,
            isDead = hitted.damageable.Dead,
        });

    public void SetOwner(RumbleSkill owner)
    {
        this.owner = owner;
        modifyId = ModifyId.For(owner, SkillModifyType.Impact, config.id);
    }

    public virtual void SetCarrier(ILocatable? carrier) => this.carrier = carrier;

    /// <summary>A number of the row after modifiers: 1 to 3 are the times, and 4 onwards the kind's own.</summary>
    public int GetParas(int paraIndex) => GetModifiedValue(paraIndex);

    public int GetModifiedValue(int index)
    {
        if (index >= ParameterEnd)
            RowFaults.Report(config, "has too few params_misc for its kind; the missing ones read 0.");
        return modifyId.Read(index, TableModifier.GetOrgValue(config, index));
    }

    public bool IsOnShotImpact() => StartDelayTime == 0 && ImpactTime == 0;

    public void ApplyImpactTo(IImpactReceiver receiver)
    {
        if ((IsTargetDead(receiver) && !CanApplyToDead()) || !Chaining.TryEnter(config))
            return;

        try
        {
            var lasts = !IsOnShotImpact();
            receiver.impactCtrl.ApplyStandardImpact(lasts ? Clone() : this, dispose: lasts);
        }
        finally
        {
            Chaining.Leave();
        }
    }

    /// <summary>Lays the impact on each of the targets that can receive one.</summary>
    public void ApplyImpactToAll(List<ILocatable> targets)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i] is IImpactReceiver receiver)
                ApplyImpactTo(receiver);
        }
    }

    public virtual void FirstImpact(IImpactReceiver target)
    {
        this.target = target;
        logicId++;
        artCtrl?.StartArt();
        if (StartDelayTime != 0)
            return;

        Tick(target);
        CheckFinish(0);
    }

    /// <summary>Fires the ticks that were due before this update, and then lets the time pass.</summary>
    public virtual void UpdateImpact(IImpactReceiver target, float deltaTime)
    {
        if (IntervalTime < 0)
            RowFaults.Report(config, "has a negative IntervalTime, so it ticks only once.");
        while ((IntervalTime > 0 || impactIndex < 0) && IsNextTickDue())
            Tick(target);
        CheckFinish(deltaTime);
    }

    /// <summary>Undoes whatever the impact did that was to last only as long as itself.</summary>
    public virtual void AfterImpact(IImpactReceiver target)
    {
    }

    /// <summary>The time of a tick, in seconds from the start.</summary>
    public virtual float GetImpactIndexTime(int index) => index switch
    {
        < 0 => 0,
        0 => Rate.Seconds(StartDelayTime),
        _ => Rate.Seconds(StartDelayTime) + Rate.Seconds(TickInterval) * index,
    };

    /// <summary>One tick.</summary>
    public abstract void DoImpact(IImpactReceiver target);

    public virtual bool CanApplyToDead() => false;

    public virtual bool CanBeResisted() => false;

    public virtual bool IsFinished() => finished;

    /// <summary>Takes in a new copy of the same row: the duration restarts, but tick 0 is not repeated.</summary>
    public virtual void AddStack(StandardImpact impact)
    {
        _time = 0;
        owner = impact.owner;
        impactIndex = 0;
        stack += impact.stack;
    }

    public void CheckFinish(float deltaTime)
    {
        if (ImpactTime > 0 && WaitsForCaster())
            return;

        _time += deltaTime;
        if (ImpactTime >= 0 && _time >= Duration)
            finished = true;
    }

    /// <summary>
    /// Whether the clock stands still because the casting skill is paused. A caster that has left the field is not
    /// waited for: nothing would ever resume it.
    /// </summary>
    protected virtual bool WaitsForCaster() =>
        owner?.IsPause() == true && Caster is { IsDispose: false, view: not { trans.SceneObject.ActiveSelf: false } };

    protected bool IsNextTickDue()
    {
        // In seconds, a tick on the very end can round to just before it, so that is settled in milliseconds.
        var next = impactIndex + 1;
        var fallsInside = ImpactTime <= 0 || StartDelayTime + (long)TickInterval * next < ImpactTime;
        return fallsInside && !HasEnded && GetImpactIndexTime(next) <= _time;
    }

    protected void Tick(IImpactReceiver receiver)
    {
        DoImpact(receiver);
        impactIndex++;
    }
}
