namespace Wayfarer.Battle;

/// <summary>A unit's description as it was built, and as it is now with its temporary bonuses.</summary>
public class CharacterInfo
{
    public RumbleCharacterController owner = null!;

    /// <summary>The sums of the temporary bonuses, plain and as rates, by attribute.</summary>
    public Dictionary<HeroAttr, Dictionary<ValueType, int>> greenBonus = [];

    public int coin;
    public int atkCount;
    public Action<int>? OnAtkCountChange;
    public Action<int>? OnAttrHpChange;
    public CHero baseInfo = null!;
    public CHero curInfo = null!;

    public static void AddOrCreat(
        [NotNull] ref Dictionary<HeroAttr, Dictionary<ValueType, int>>? dic, HeroAttr attr, ValueType type, int value)
    {
        dic ??= [];
        dic.Ensure(attr).AddOrCreat(type, value);
    }

    public static void SafeSub(
        ref Dictionary<HeroAttr, Dictionary<ValueType, int>> dic, HeroAttr attr, ValueType type, int value) =>
        dic.GetValueOrDefault(attr)?.SafeSub(type, value);

    /// <summary>Takes the description itself, not a copy, as the base.</summary>
    public void InitData(CHero cHero)
    {
        baseInfo = cHero;
        curInfo = cHero.GetCopy();
    }

    /// <summary>Copies the description into the base and applies the standing bonuses to it.</summary>
    public void UpdateData(CHero cHero)
    {
        cHero.CopyTo(ref baseInfo);
        CalculateCurInfo();
    }

    public void BattleInit(RumbleCharacterController owner)
    {
        this.owner = owner;
        if (BattleSceneManager.CampSettings is not { } camp)
            return;

        SetAlertRange(camp.warn_range);
        SetForceBackRange(camp.return_range);
    }

    public void SetAlertRange(int range) => curInfo.range_Alert = range;

    public void SetForceBackRange(int range) => curInfo.range_forceBack = range;

    public void ResetAlertRange() => curInfo.range_Alert = baseInfo.range_Alert;

    public void ResetForceBackRange() => curInfo.range_forceBack = baseInfo.range_forceBack;

    /// <summary>The current value; the two speeds are at least 1.</summary>
    public int GetBattleTotalAttr(HeroAttr attr)
    {
        var raw = curInfo.GetAttrRaw(attr);
        return attr is HeroAttr.AtkSpeed or HeroAttr.MoveSpeed ? Math.Max(raw, 1) : raw;
    }

    public int GetBasicAttr(HeroAttr attr) => baseInfo.GetAttrRaw(attr);

    /// <summary>What the temporary bonuses add to the base value, rounded up.</summary>
    public int GetGreenBonusValue(HeroAttr attr)
    {
        if (!greenBonus.TryGetValue(attr, out var sums))
            return 0;

        long basic = GetBasicAttr(attr);
        var bonus = 0f;
        foreach (var (type, value) in sums)
            bonus += type == ValueType.Per100 ? Rate.Factor(basic * value) : value;
        return Maths.CeilToInt(bonus);
    }

    /// <summary>Adds a temporary bonus (a negative one takes it back) and answers the change of the value.</summary>
    public int ChangeTempAttr(HeroAttr attr, ValueType type, int value)
    {
        AddOrCreat(ref greenBonus, attr, type, value);
        return ApplyBonus(attr);
    }

    public void CalculateCurInfo()
    {
        baseInfo.CopyTo(ref curInfo);
        foreach (var attr in greenBonus.Keys)
            ApplyBonus(attr);
    }

    public virtual void TryBasicAttrChange(HeroAttr attr, int oldValue, int newValue)
    {
        if (oldValue == newValue)
            return;

        if (attr == HeroAttr.Hp)
            OnAttrHpChange?.Invoke(newValue);
        curInfo.SetAttrRaw(attr, newValue);
    }

    /// <summary>The speed of the run animation; 1 for a unit that has no base speed.</summary>
    public float GetMoveAnimScale()
    {
        var basic = GetBasicAttr(HeroAttr.MoveSpeed);
        return basic == 0 ? 1 : (float)GetBattleTotalAttr(HeroAttr.MoveSpeed) / basic;
    }

    public int GetWuXingAttr(WuXingType wuxing) => ElementValue(HeroAttr.Jin, wuxing);

    public int GetWuXingReAttr(WuXingType wuXingType) => ElementValue(HeroAttr.ReJin, wuXingType);

    /// <summary>The numbers of an attack at a rate of the given attribute value and element bonus.</summary>
    public SkillInfo GetBuffedSkillInfo(int atkRate, int attrValue, int lifeDrain, int wuXingAdd) => new()
    {
        damage = Rate.Of(atkRate, attrValue + wuXingAdd),
        criRate = curInfo.GetAttrRaw(HeroAttr.CritRate),
        criBonus = curInfo.GetAttrRaw(HeroAttr.CritDmg),
        hitRate = curInfo.GetAttrRaw(HeroAttr.HitRate),
        lifeDrain = lifeDrain + curInfo.GetAttrRaw(HeroAttr.LifeDrain),
        damageAddRate = curInfo.GetAttrRaw(HeroAttr.DamageAddRate),
        damageAddValue = curInfo.GetAttrRaw(HeroAttr.DamageAddValue),
    };

    public void RegisterAtkCount(Action<int> del)
    {
        OnAtkCountChange += del;
        del(atkCount);
    }

    public void RegisterAttrHpChange(Action<int> del) => OnAttrHpChange += del;

    public void Reset()
    {
        coin = 0;
        atkCount = 0;
    }

    public void BattleDispose()
    {
        OnAtkCountChange = null;
        atkCount = 0;
    }

    private int ApplyBonus(HeroAttr attr)
    {
        var oldValue = GetBattleTotalAttr(attr);
        var newValue = GetBasicAttr(attr) + GetGreenBonusValue(attr);
        TryBasicAttrChange(attr, oldValue, newValue);

        // A speed held at its floor of 1 hides a raw value below it, which a return to exactly 1 must replace too.
        if (oldValue == newValue)
            curInfo.SetAttrRaw(attr, newValue);
        return newValue - oldValue;
    }

    private int ElementValue(HeroAttr first, WuXingType element) =>
        AttrUtil.OfElement(first, (int)element) is var attr and not HeroAttr.None ? curInfo.GetAttrRaw(attr) : 0;
}
