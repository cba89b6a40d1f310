namespace Wayfarer.Battle;

/// <summary>
/// A unit's hit points, with its death, its invulnerability and, for a big boss, the bars that it loses one after the
/// other.
/// </summary>
public class Damageable
{
    /// <summary>Stands in for hit points that overflowed to a negative number.</summary>
    public const long OverflowHp = int.MaxValue - 1000;

    private const float InvulnerableSecondsAfterRevival = 1;

    public RumbleCharacterController? owner;
    public long curHp;

    /// <summary>The maximum of the current bar.</summary>
    public long maxHp;

    /// <summary>The unit's Hp attribute, of which each bar is a share.</summary>
    public long originalMaxHp;

    public int curHpLv = 1;
    public int maxHpLv = 1;

    /// <summary>While set, damage impacts leave the last hit point.</summary>
    public bool lockHp;

    public bool invulnerable;
    public float invTime;
    public float invCd;
    public float totalDamage;

    /// <summary>The row of the current bar; null for a unit without bars.</summary>
    public CfgTbBossAttrRow? hpLvAttr;

    /// <summary>Called with the current hit points, the maximum, the change and its style.</summary>
    public Action<long, long, long, EnumHeal>? OnHpChange;

    public Action? OnDead;

    public bool Dead { get; set; }

    /// <summary>In seconds since the scene was loaded.</summary>
    public float lastDeadTime { get; set; }

    private long BarMaximum => hpLvAttr is null ? originalMaxHp : Share(hpLvAttr.hp_percent, originalMaxHp);

    public void Init(RumbleCharacterController? owner, long maxHp, int maxHpLv, int hpLvId)
    {
        this.owner = owner;
        this.maxHpLv = maxHpLv;
        originalMaxHp = maxHp;
        curHpLv = 1;
        hpLvAttr = hpLvId == 0 ? null : CfgTbBossAttr.instance.GetRowData(hpLvId);
        ResetDamage(BarMaximum, Rate.Whole);
    }

    /// <summary>Starts alive with <paramref name="per"/> parts per 10000 of a new maximum.</summary>
    public void ResetDamage(long maxHp, int per)
    {
        totalDamage = 0;
        Dead = false;
        invulnerable = false;
        this.maxHp = UnlessOverflowed(maxHp);
        curHp = UnlessOverflowed(Share(per, this.maxHp));
        Announce(this.maxHp - curHp);
    }

    /// <summary>Takes the damage. The result says only whether it killed: the caller knows the numbers.</summary>
    public DamageResult ApplyDamage(DamageData data)
    {
        curHp = Math.Max(SpillIntoNextBars(curHp - data.damage), 0);
        totalDamage += data.damage;
        var dead = Dead = curHp == 0 && curHpLv >= maxHpLv;
        Announce(-data.damage);
        if (dead)
        {
            lastDeadTime = Clock.TimeSinceSceneLoad;
            OnDead?.Invoke();
            owner?.fsmSystem.Event(FsmEventEnum.Dead);
        }

        return new DamageResult { dead = dead };
    }

    public DamageResult Heal(long count, EnumHeal enumHeal, bool isRevive = false)
    {
        if (invulnerable && !isRevive)
            return new DamageResult { dmgType = DamageType.Heal, resType = DamageResultType.Invulnerable };

        var healed = (int)Gain(count, enumHeal);
        return new DamageResult(healed, healed, DamageType.Heal, DamageResultType.Success, false, false);
    }

    /// <summary>Comes back with full hit points and a moment of invulnerability.</summary>
    public void Revive()
    {
        Dead = false;
        Gain(maxHp - curHp);
        SetInvulnerable(InvulnerableSecondsAfterRevival);
    }

    /// <summary>Comes back, healed by parts per 10000 of the maximum.</summary>
    public void Revive(int healRate)
    {
        Dead = false;
        Gain(Share(healRate, maxHp));
    }

    public void RestoreFullHealth()
    {
        curHpLv = 1;
        Gain(maxHp - curHp);
    }

    /// <summary>Takes a new Hp attribute and leaves the current hit points as they are.</summary>
    public void OnResetMaxHp(long maxHp)
    {
        originalMaxHp = maxHp;
        this.maxHp = BarMaximum;
        OnHpChange?.Invoke(curHp, maxHp, 0, EnumHeal.Treat);
    }

    /// <summary>Takes a new maximum and keeps the fraction that is left.</summary>
    public void SetMaxHp(int value)
    {
        var newMax = UnlessOverflowed(value);
        if (newMax == maxHp)
            return;

        // There is no fraction of a maximum of 0: a living unit then counts as unhurt.
        if (maxHp != 0)
            curHp = (long)MathF.Round(curHp / ((float)maxHp / newMax));
        else if (!Dead)
            curHp = newMax;

        maxHp = newMax;
        if (!Dead)
            Announce(0);
    }

    /// <summary>The duration, which may be infinite, counts from the start of a period that is running.</summary>
    public void SetInvulnerable(float duration)
    {
        invulnerable = true;
        invTime = duration;
    }

    public void OnUpdate(float deltaTime)
    {
        if (!invulnerable)
            return;

        invCd += deltaTime;
        if (invTime <= invCd)
        {
            invulnerable = false;
            invCd = 0;
        }
    }

    /// <summary>Adds a listener and tells it the present state.</summary>
    public void RegisterHpChange(Action<long, long, long, EnumHeal> callback)
    {
        OnHpChange += callback;
        callback(curHp, maxHp, 0, EnumHeal.Treat);
    }

    public void ResetDel()
    {
        OnHpChange = null;
        OnDead = null;
    }

    public float GetHpPercent() => Fraction(curHp, maxHp);

    public void SetInitDead(bool value) => Dead = value;

    internal static float Fraction(long hp, long max) => max == 0 ? 0 : (float)hp / max;

    private static long Share(float rate, float amount) => (long)MathF.Round(Rate.Factor(rate) * amount);

    private static long UnlessOverflowed(long hp) => hp < 0 ? OverflowHp : hp;

    // One hit can pass several bars: what a bar cannot absorb is taken from the next.
    private long SpillIntoNextBars(long rest)
    {
        while (rest <= 0 && curHpLv < maxHpLv && hpLvAttr is { next: > 0 }
            && CfgTbBossAttr.instance.GetRowData(hpLvAttr.next) is { } bar)
        {
            hpLvAttr = bar;
            curHpLv = bar.hp_lv;
            maxHp = BarMaximum;
            rest += maxHp;
        }

        return rest;
    }

    private long Gain(long amount, EnumHeal style = EnumHeal.Treat)
    {
        var gained = Math.Min(amount, maxHp - curHp);
        curHp += gained;
        Announce(gained, style);
        return gained;
    }

    private void Announce(long delta, EnumHeal style = EnumHeal.Treat) =>
        OnHpChange?.Invoke(curHp, maxHp, delta, style);
}
