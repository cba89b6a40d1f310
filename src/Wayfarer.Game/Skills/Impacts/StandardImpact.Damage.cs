namespace Wayfarer.Skills;

// The steps that every damage formula shares.
public abstract partial class StandardImpact
{
    /// <summary>No hit by the party may exceed its attack by more than this factor.</summary>
    private const int MaxDamageMultiple = 50;

    /// <summary>The last step before the hit points: caps the damage and deals it.</summary>
    public static DamageResult DoDamage(
        RumbleCharacterController shooter, RumbleCharacterController hitted, DamageData data)
    {
        var attack = shooter.GetAttack();
        var cap = Math.Max(Rate.Saturate((long)MaxDamageMultiple * attack), 0);
        if (shooter.camp == RumbleCampEnum.Player && data.damage > cap)
        {
            Log.Error($"伤害超过了最大倍数 originalDamage:{data.damage}attackValue:{attack}最终伤害：{cap}");
            data.damage = cap;
        }

        var (from, to) = (shooter.info.curInfo, hitted.info.curInfo);
        return hitted.DoDamage(data, from.configId, shooter.camp, from.characterType, to.configId, hitted);
    }

    /// <summary>The factor on damage between players, by the grades of the two sides.</summary>
    public static float GetPVPDamagePercent(RumbleCharacterController shooter)
    {
        var scene = Live.Scene;
        var (own, other) = (scene.sceneData.zuShiJiebie, scene.pkCtrl.zushiJiebie);
        var weaker = shooter.camp == RumbleCampEnum.Player ? own < other : other < own;
        var gap = Math.Abs(own - other);
        var suppression = Rate.Factor(CfgTbZushiYazhi.instance.GetYazhiPercent(Direction(weaker), gap));
        var overall = CfgTbGlobal.InUse is { } globals ? Rate.Factor(globals.pvp_damage_percent) : 1;
        return (weaker ? 1 - suppression : 1 + suppression) * overall;
    }

    /// <summary>The factor on damage between the party and a monster of a lower grade.</summary>
    public static float GetPVEDamagePercent(RumbleCharacterController shooter, int monsterJieBie)
    {
        if (monsterJieBie == 0 || monsterJieBie >= Live.Scene.sceneData.zuShiJiebie)
            return 1;

        var weaker = shooter.camp != RumbleCampEnum.Player;
        var suppression = Rate.Factor(CfgTbZushiYazhi.instance.GetPvEYazhiPercent(Direction(weaker)));
        return weaker ? 1 - suppression : 1 + suppression;
    }

    /// <summary>The factor on healing, which only the arena changes.</summary>
    public static float GetHpRecoverPercent(RumbleCharacterController shooter, RumbleCharacterController hitted) =>
        Live.Scene.pkCtrl.inPK && CfgTbGlobal.InUse is { } globals ? Rate.Factor(globals.pvp_healrate_yazhi) : 1;

    /// <summary>What a unit's heal rate makes of a heal.</summary>
    protected static float HealFactor(RumbleCharacterController unit) =>
        MathF.Max(1 + Rate.Factor(unit.info.GetBattleTotalAttr(HeroAttr.HealRate)), 0);

    protected static int SuppressBetweenPlayers(
        RumbleCharacterController shooter, RumbleCharacterController hitted, int damage) =>
        Opponent(shooter, hitted)?.camp == RumbleCampEnum.EnemyCamp
            ? Maths.CeilToInt(GetPVPDamagePercent(shooter) * damage)
            : damage;

    protected static int SuppressAgainstMonsters(
        RumbleCharacterController shooter, RumbleCharacterController hitted, int damage)
    {
        if (Opponent(shooter, hitted) is not { camp: RumbleCampEnum.Monster } monster)
            return damage;

        var grade = monster.MonsterRow()?.mon_jieji ?? 0;
        return Maths.CeilToInt(GetPVEDamagePercent(shooter, grade) * damage);
    }

    /// <summary>Suppresses and deals the damage of an attack, at least 1, and then drains life from it.</summary>
    protected static DamageResult LandAttack(RumbleCharacterController shooter, RumbleCharacterController hitted,
        int damage, DamageType type, int lifeDrain)
    {
        damage = SuppressAgainstMonsters(shooter, hitted, SuppressBetweenPlayers(shooter, hitted, damage));
        var shown = Math.Max(damage, 1);
        var result = Land(shooter, hitted, shown, shown, type);
        if (lifeDrain > 0)
        {
            var rate = Math.Max(lifeDrain - hitted.info.GetBattleTotalAttr(HeroAttr.LifeDrainResist), 0);
            var drained = Rate.Factor(rate) * result.realNum * HealFactor(hitted);
            var heal = Maths.CeilToInt(GetHpRecoverPercent(shooter, hitted) * drained);
            shooter.damageable.Heal(heal, EnumHeal.Treat, false);
        }
        return result;
    }

    /// <summary>
    /// Deals no more than the receiver has left, and one less than that while its hit points are locked.
    /// </summary>
    protected static DamageResult Land(
        RumbleCharacterController shooter, RumbleCharacterController hitted, int shown, int damage, DamageType type)
    {
        var hitPoints = hitted.damageable;
        if (damage >= hitPoints.curHp)
            damage = (int)(hitPoints.lockHp ? hitPoints.curHp - 1 : hitPoints.curHp);

        var dead = DoDamage(shooter, hitted, new DamageData(damage, type)).dead;
        var onPlayer = hitted.camp == RumbleCampEnum.Player;
        return new DamageResult(shown, damage, type, DamageResultType.Success, dead, onPlayer);
    }

    protected static DamageResult NoDamage(DamageResultType reason) => new() { resType = reason };

    protected static void ShowNumber(RumbleCharacterController hitted, DamageResult result) =>
        Live.Scene.damageNumCtrl.InitiateNum(result, hitted.dmgNumPos);

    /// <summary>Tells the battle and the dodger's triggers of a miss. True when the attack hit instead.</summary>
    protected static bool AnnounceOutcome(RumbleCharacterController hitted, DamageResult result)
    {
        if (result.resType == DamageResultType.Dodge)
        {
            hitted.skillCtrl.UpdateTrigger(TriggerTypeEnum.Dodge, 1);
            Live.Scene.damageNumCtrl.ShowMiss(hitted.dmgNumPos);
        }
        if (result.resType != DamageResultType.Success)
            return false;

        BattleEvent.OnDamageHit(hitted, result.realNum);
        return true;
    }

    protected static void AnnounceKill(
        RumbleCharacterController shooter, RumbleCharacterController hitted, DamageResult result)
    {
        if (!result.dead)
            return;

        shooter.OnKillTarget(hitted);
        BattleEvent.OnCharacterDead(hitted);
    }

    /// <summary>Announces damage that can be neither dodged nor critical.</summary>
    protected static void AnnounceSureHit(
        RumbleCharacterController shooter, RumbleCharacterController hitted, DamageResult result)
    {
        if (!AnnounceOutcome(hitted, result))
            return;

        AnnounceKill(shooter, hitted, result);
        ShowNumber(hitted, result);
        hitted.skillCtrl.UpdateTrigger(TriggerTypeEnum.HitCount, 1);
    }

    /// <summary>The caster's numbers for one hit, with the spell's element where it overcomes the resistance.</summary>
    protected SkillInfo AttackOn(RumbleCharacterController hitted, int atkRate, int lifeDrain)
    {
        var element = (WuXingType)owner.configSpell.wuxing;
        var elementBonus = Math.Max(Caster.info.GetWuXingAttr(element) - hitted.info.GetWuXingReAttr(element), 0);
        return Caster.info.GetBuffedSkillInfo(atkRate, Caster.GetAttack(), lifeDrain, elementBonus);
    }

    private static ZuZhiYaZhiType Direction(bool shooterIsWeaker) =>
        shooterIsWeaker ? ZuZhiYaZhiType.LowHitHigh : ZuZhiYaZhiType.HighHitLow;

    /// <summary>Of two units, the one that the party is up against; null when the party is not involved.</summary>
    private static RumbleCharacterController? Opponent(RumbleCharacterController a, RumbleCharacterController b) =>
        a.camp == RumbleCampEnum.Player ? b : b.camp == RumbleCampEnum.Player ? a : null;
}
