/*
 * Exercises a Damageable that is created directly, without a battle around it. Start gives it a
 * single bar and begins recording its changes; Hit then applies plain damage, and the tests
 * compare the state or the recorded tuples. The boss test calls Init itself, because it needs
 * several bars, and so records nothing.
 */
using Wayfarer.Battle;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Battle;

public class DamageableTests : GameTest
{
    private readonly Damageable _hp = new();
    private readonly List<(long Cur, long Max, long Delta)> _changes = [];

    [Fact]
    public void OverkillStopsAtZeroAndListenersHearOfItBeforeTheDeath()
    {
        Start(100);
        var changesAtDeath = 0;
        _hp.OnDead += () => changesAtDeath = _changes.Count;

        Assert.True(Hit(150).dead);

        Assert.True(_hp.Dead);
        // The delta is the whole damage, -150, although only 100 could be lost.
        Assert.Equal([(0, 100, -150)], _changes);
        Assert.Equal(1, changesAtDeath);
    }

    /// <summary>
    /// hp_percent counts in ten-thousandths of the total, so 1000 splits into bars of 500, 300 and
    /// 200. Damage runs over into the next bar: 850 uses up the first two and takes 50 from the
    /// third, leaving 150 of 200.
    /// </summary>
    [Theory]
    [InlineData(499, 1, 1, 500, false)]
    [InlineData(500, 2, 300, 300, false)]
    [InlineData(850, 3, 150, 200, false)]
    [InlineData(1000, 3, 0, 200, true)]
    [InlineData(5000, 3, 0, 200, true)]
    public void ABossLosesItsBarsInTurnAndDiesOnlyOnTheLast(int damage, int bar, long left, long max, bool dead)
    {
        var bars = CfgTbBossAttr.instance.rowDataDic;
        bars[11] = new CfgTbBossAttrRow { next = 12, hp_lv = 1, hp_percent = 5000 };
        bars[12] = new CfgTbBossAttrRow { next = 13, hp_lv = 2, hp_percent = 3000 };
        bars[13] = new CfgTbBossAttrRow { next = 0, hp_lv = 3, hp_percent = 2000 };
        _hp.Init(null, 1000, maxHpLv: 3, hpLvId: 11);

        var result = Hit(damage);

        Assert.Equal((bar, left, max, dead), (_hp.curHpLv, _hp.curHp, _hp.maxHp, result.dead));
    }

    [Fact]
    public void AHealIsCappedAndReportsWhatItGave()
    {
        Start(100);
        Hit(30);

        Assert.Equal(30, _hp.Heal(50, EnumHeal.Treat).realNum);
        Assert.Equal((100, 100, 30), _changes[^1]);
    }

    [Fact]
    public void ForASecondAfterAFullRevivalOnlyRevivingHealsApply()
    {
        Start(100);
        Hit(100);
        _hp.Revive();
        Hit(50);

        _hp.OnUpdate(0.75f);
        Assert.Equal(DamageResultType.Invulnerable, _hp.Heal(10, EnumHeal.Treat).resType);
        _hp.Heal(5, EnumHeal.Treat, isRevive: true);
        _hp.OnUpdate(0.25f);
        _hp.Heal(20, EnumHeal.Treat);

        // 100 from the revival, less the hit of 50, plus 5 and 20. The refused 10 is missing,
        // while the hit landed during the same second.
        Assert.Equal(75, _hp.curHp);
    }

    [Fact]
    public void APartialRevivalGivesItsShareAndNoInvulnerability()
    {
        Start(200);
        Hit(200);

        _hp.Revive(2500);

        Assert.Equal((50, false, false), (_hp.curHp, _hp.Dead, _hp.invulnerable));
    }

    /// <summary>
    /// A maximum of 0 has no fraction to keep, and counts as full when it grows to 80. In the last
    /// row the current value shows float rounding: near 2^31 floats lie 128 apart.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 2000, 1000, 2000)]
    [InlineData(1000, 500, 0, 0, 0)]
    [InlineData(0, 0, 80, 80, 80)]
    [InlineData(1000, 0, -1, 2_147_482_624, 2_147_482_647)]
    public void ANewMaximumKeepsTheFraction(long start, int damage, int value, long cur, long max)
    {
        Start(start);
        // Assigning curHp raises no change event, so only SetMaxHp appears in the list.
        _hp.curHp -= damage;

        _hp.SetMaxHp(value);

        Assert.Equal([(cur, max, 0)], _changes);
        Assert.True(float.IsFinite(_hp.GetHpPercent()));
    }

    [Fact]
    public void ResultsAreEqualWhoeverWasHit()
    {
        var result = new DamageResult(10, 10, DamageType.Normal, DamageResultType.Success, false, true);

        // The set merges the two only if Equals and GetHashCode both ignore isPlayerHited.
        Assert.Single(new HashSet<DamageResult> { result, result with { isPlayerHited = false } });
        Assert.NotEqual(result, result with { dead = true });
    }

    private void Start(long maxHp)
    {
        _hp.Init(null, maxHp, 1, 0);
        _hp.OnHpChange += (cur, max, delta, _) => _changes.Add((cur, max, delta));
    }

    private DamageResult Hit(int damage) => _hp.ApplyDamage(new DamageData(damage, DamageType.Normal));
}
