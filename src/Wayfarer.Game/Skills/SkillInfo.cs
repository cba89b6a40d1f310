namespace Wayfarer.Skills;

/// <summary>The numbers that one attack carries into the damage formula or into a bullet.</summary>
public struct SkillInfo : SmallItemInfo
{
    public int damage;
    public int criRate;
    public int criBonus;
    public int hitRate;
    public int penetration;
    public int lifeTime;
    public int lifeDrain;
    public int damageAddRate;
    public int damageAddValue;

    /// <summary>The key of the bullet's view.</summary>
    public SmallId ID { get; set; }

    /// <summary>Rolls for a critical hit. The roll is drawn even when there is no chance of one.</summary>
    public readonly bool TryCritical(out int damage, int avoidCrit, int avoidCritDgm)
    {
        var roll = Rate.Roll();
        var critical = criRate != 0 && roll <= criRate - avoidCrit;
        damage = critical ? Rate.Of(Math.Max(criBonus - avoidCritDgm, 1), this.damage) : this.damage;
        return critical;
    }

    public readonly string GetResName() => CfgTbBullet.instance.GetRowData(ID.idx) is { } bullet
        ? bullet.res_bullet ?? ""
        : SmallItemManager.GetResName(ID);
}
