namespace Wayfarer.Battle;

// Attributes, damage, and the restrictions that impacts lay on the unit.
public partial class RumbleCharacterController
{
    private const float HitFlashSeconds = 0.3f;

    /// <summary>How many impacts impose each restriction; an absent kind counts 0.</summary>
    public Dictionary<RestrictTypeEnum, int> restrictFlag = [];

    public bool canBeTargeted => !damageable.Dead;

    internal bool MayCast => !IsRestricted(RestrictTypeEnum.Skill) && !IsRestricted(RestrictTypeEnum.Attack);

    public int GetAttack() => GetAttr(HeroAttr.Atk);

    /// <summary>The current value. A boss's bar scales its attack and supplies its element dodges.</summary>
    public int GetAttr(HeroAttr attrType)
    {
        var raw = info.curInfo.GetAttrRaw(attrType);
        if (info.curInfo.characterType != CharacterType.Monster || damageable.hpLvAttr is not { } bar)
            return raw;

        return attrType switch
        {
            HeroAttr.Atk => Rate.Of(bar.attack_percent, raw),
            >= HeroAttr.JinDodge and <= HeroAttr.TuDodge => bar.GetAttrValue(attrType),
            _ => raw,
        };
    }

    public bool IsBoss(CfgTbMonsterRow? cfg = null) => KindOf(cfg) is MonsterEnum.Boss or MonsterEnum.BigBoss;

    public bool IsBigBoss(CfgTbMonsterRow? cfg = null) => KindOf(cfg) is MonsterEnum.BigBoss;

    /// <summary>The number of the last health bar and the row of the first; 1 and 0 without bars.</summary>
    public void GetHpLvInfo(out int maxHpLv, out int hpLvId)
    {
        var firstBar = IsBigBoss() ? CfgTbBoss.instance.GetBossAttrByMonsterId(info.curInfo.configId) : null;
        maxHpLv = firstBar is null ? 1 : CfgTbBossAttr.instance.GetMaxHpLv(firstBar);
        hpLvId = firstBar?.id ?? 0;
    }

    /// <summary>Takes damage and, when an impact dealt it, reports it to the scripts.</summary>
    public DamageResult DoDamage(
        DamageData data,
        int impactCid,
        RumbleCampEnum impactCamp,
        CharacterType impactCharacterType,
        int receiverCid,
        RumbleCharacterController receiver)
    {
        var result = damageable.ApplyDamage(data);
        if (impactCid < 1)
            return result;

        Lua4CS.OnCharacterImpact(new CharacterImpactInfo
        {
            impactCid = impactCid,
            impactCamp = impactCamp,
            impactCharacterType = impactCharacterType,
            receiverCid = receiverCid,
            receiverCamp = receiver.camp,
            receiverCharacterType = receiver.info.curInfo.characterType,
            characterImpactType = CharacterImpactType.Damage,
            damageValue = data.damage,
            receiverCurHp = damageable.curHp,
            curHpLv = receiver.damageable.curHpLv,
            curMaxHp = receiver.damageable.maxHp,
            isDead = result.dead,
        });
        return result;
    }

    /// <summary>Shows a change of hit points: the bar, and a flash or a heal number.</summary>
    public void OnHpChanged(long cur, long max, long delta, EnumHeal enumHeal)
    {
        var isFreshStart = cur == max && (delta == 0 || delta == cur);
        if (isFreshStart || IsDispose || view is null)
            return;

        headCtrl.RefreshHp(Damageable.Fraction(cur, max));
        if (delta < 0)
            view.Flesh(BattleGlobalConfig.Instance.color_ch_hit_flesh, HitFlashSeconds);
        else
            Live.Scene.damageNumCtrl.InitiateHealNum(int.CreateSaturating(delta), dmgNumPos, enumHeal);
    }

    /// <summary>Told when a hit of this unit has killed. No unit reacts to it.</summary>
    public void OnKillTarget(IImpactReceiver hitted) { }

    /// <summary>Told when a hit of this unit was critical. No unit reacts to it.</summary>
    public void OnCriticalTarget(IImpactReceiver hitted) { }

    public bool IsRestricted(RestrictTypeEnum type) => restrictFlag.Count > 0 && restrictFlag.SafeGet(type) > 0;

    public void DoAddRestrictState(RestrictTypeEnum type)
    {
        restrictFlag.AddOrCreat(type, 1);
        if (!IsRestricted(type))
            return;

        switch (type)
        {
            case RestrictTypeEnum.Move:
                SetInnerSpeed(Vector2.Zero);
                PlayAnim(AnimStateEnumEx.Idle);
                break;
            case RestrictTypeEnum.Attack or RestrictTypeEnum.Skill:
                InterruptSkill();
                break;
            case RestrictTypeEnum.Anim:
                frameAnimator?.SetFreeze(true);
                break;
        }
    }

    public void DoRemoveRestrictState(RestrictTypeEnum type)
    {
        restrictFlag.SafeSub(type, 1);
        if (IsRestricted(type))
            return;

        switch (type)
        {
            case RestrictTypeEnum.Attack or RestrictTypeEnum.Skill when MayCast:
                ResumeSkill();
                break;
            case RestrictTypeEnum.Anim:
                frameAnimator?.SetFreeze(false);
                break;
        }
    }

    public void Taunts(RumbleCharacterController? target)
    {
        DoAddRestrictState(RestrictTypeEnum.Taunts);
        skillCtrl.tauntsHostile = target;
    }

    public void UnTaunts()
    {
        DoRemoveRestrictState(RestrictTypeEnum.Taunts);
        skillCtrl.UnTaunts();
    }

    private void InterruptSkill()
    {
        if (skillCtrl.CanForceAbort)
        {
            BattleEvent.OnForceAbortSkill?.Invoke(this);
            PlayAnim(AnimStateEnumEx.Idle);
            skillCtrl.AbortSkill(false);
        }
        else if (!skillCtrl.IsPuase())
        {
            skillCtrl.PauseSkill();
            frameAnimator?.Pause();
            BattleEvent.OnPauseSkill(skillCtrl.curSkill);
        }
    }

    // A unit that leaves the battle never resumes its cast, and the cast's range mark would wait for ever.
    private void GiveUpPausedCast()
    {
        if (skillCtrl?.IsPuase() == true)
            BattleEvent.OnForceAbortSkill?.Invoke(this);
    }

    private void ResumeSkill()
    {
        frameAnimator?.Resume();
        BattleEvent.OnResumeSkill(skillCtrl.curPauseSkill);
        skillCtrl.ResumeSkill();
    }

    /// <summary>Null for a unit of any camp but the monsters'.</summary>
    internal CfgTbMonsterRow? MonsterRow() =>
        camp == RumbleCampEnum.Monster ? CfgTbMonster.instance.GetRowData(info.curInfo.configId) : null;

    private MonsterEnum? KindOf(CfgTbMonsterRow? cfg) =>
        camp == RumbleCampEnum.Monster ? (MonsterEnum?)(cfg ?? MonsterRow())?.mon_type : null;
}
