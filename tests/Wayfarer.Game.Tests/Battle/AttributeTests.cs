/*
 * Covers the arithmetic of attributes and the building of heroes and monsters from table rows,
 * without running a battle. InfoWith makes a CharacterInfo that has a single attribute; the tests
 * then add bonuses and compare the raw, basic and total values. Rates count in ten-thousandths, so
 * 10000 is the whole. The remaining tests work directly on CHero and TypedValue.
 */
using Wayfarer.Battle;
using Wayfarer.Tables;
using ValueType = Wayfarer.Battle.ValueType;

namespace Wayfarer.Game.Tests.Battle;

public class AttributeTests : GameTest
{
    [Fact]
    public void ARateBonusOnLargeHitPointsNeitherOverflowsNorLeavesATrace()
    {
        // 3,000,000 times 1000 is 3,000,000,000, beyond the range of an int, so the bonus must be
        // worked out in a wider type. The result is 10%, or 300,000.
        var info = InfoWith(HeroAttr.Hp, 3_000_000);
        List<int> announced = [];
        info.RegisterAttrHpChange(announced.Add);

        Assert.Equal(300_000, info.ChangeTempAttr(HeroAttr.Hp, ValueType.Per100, 1000));
        Assert.Equal(-300_000, info.ChangeTempAttr(HeroAttr.Hp, ValueType.Per100, -1000));

        // The listener gets the new value after each change, and the last is exactly the one at
        // the start.
        Assert.Equal([3_300_000, 3_000_000], announced);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    public void ASpeedSlowedBelowZeroReadsAsOneAndComesBack(int basic)
    {
        var info = InfoWith(HeroAttr.MoveSpeed, basic);

        // The raw value goes below zero, 3 - 5 = -2, and only the total is held at 1. Were the raw
        // value clamped, giving back the 5 would end at 6 instead of 3.
        info.ChangeTempAttr(HeroAttr.MoveSpeed, ValueType.Num, -5);
        Assert.Equal(basic - 5, info.curInfo.GetAttrRaw(HeroAttr.MoveSpeed));
        Assert.Equal(1, info.GetBattleTotalAttr(HeroAttr.MoveSpeed));

        info.ChangeTempAttr(HeroAttr.MoveSpeed, ValueType.Num, 5);
        Assert.Equal(basic, info.curInfo.GetAttrRaw(HeroAttr.MoveSpeed));
    }

    [Fact]
    public void StandingBonusesApplyToANewDescriptionWhoseModelIsIgnored()
    {
        var info = InfoWith(HeroAttr.Atk, 100);
        info.ChangeTempAttr(HeroAttr.Atk, ValueType.Per100, 5000);
        info.ChangeTempAttr(HeroAttr.Atk, ValueType.Num, 7);

        // The bonuses are applied afresh to the new basic value: 201 plus 50% is 301.5, and with
        // the 7 and rounding up it becomes 309. Adding the old bonus of 57 would give 258.
        info.UpdateData(new CHero { modelId = "other", attrs = { [HeroAttr.Atk] = 201 } });

        Assert.Equal((201, 309), (info.GetBasicAttr(HeroAttr.Atk), info.GetBattleTotalAttr(HeroAttr.Atk)));
        // The base description keeps its first model, and the current one holds none.
        Assert.Equal(("knight", null), (info.baseInfo.modelId, info.curInfo.modelId));
    }

    /// <summary>
    /// 700 and 50 make 750, and 11000 is a factor of 1.1, which gives 825. In double precision 750
    /// * 1.1 lands just above 825 and would be rounded up to 826.
    /// </summary>
    [Fact]
    public void SkillDamageIsRoundedUpInSinglePrecision() =>
        Assert.Equal(825, InfoWith(HeroAttr.Atk, 0).GetBuffedSkillInfo(11000, 700, 0, 50).damage);

    [Fact]
    public void AUnitWithoutBaseSpeedRunsAtNormalAnimationSpeed() =>
        Assert.Equal(1, InfoWith(HeroAttr.MoveSpeed, 0).GetMoveAnimScale());

    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 9)]
    [InlineData(6, 0)]
    public void OnlyTheFiveElementsHaveABonus(int element, int expected)
    {
        // The elements run from 1 to 5, so 0 and 6 lie just outside. The attributes set to 99
        // would show if a lookup strayed into them.
        var info = InfoWith(HeroAttr.Huo, 9);
        info.curInfo.attrs[HeroAttr.DamageAddRate] = info.curInfo.attrs[HeroAttr.ReJin] = 99;

        Assert.Equal(expected, info.GetWuXingAttr((WuXingType)element));
    }

    [Fact]
    public void AMonstersFirstSpellFoundIsItsNormalAttackAndABigBossLacksTheBossFlag()
    {
        // With no normal spell, the first of first_skill takes its place. Only the head of each
        // list is used, so 70 is dropped.
        var monster = CHero.ParseFrom(new CfgTbMonsterRow
        {
            normal = [],
            first_skill = [7, 70],
            second_skill = [8],
            mon_type = 5,
        });

        Assert.Equal([7, 8], monster.spells);
        Assert.Equal((7, false, 45), (monster.normalAtk, monster.isBoss, monster.attrs.Count));
    }

    [Fact]
    public void AHeroFromItsRowAloneHasEveryColumnAndTheCommonSpellLast()
    {
        var hero = CHero.ParseOnlyFrom(new CfgTbHeroRow { normal = [7], crit = 1, crit_rate = 2, huo_hit = 3 }, 10);

        // With 10 as the second argument, the common spell is 100010, and it comes after the row's
        // own.
        Assert.Equal([7, 100010], hero.spells);
        // Columns that are zero in the row still get an entry, so all 49 kinds are there.
        Assert.Equal(Enumerable.Range(1, 49), hero.attrs.Keys.Select(kind => (int)kind).Order());
        // The column names don't match the attributes they fill: crit becomes CritRate, and
        // crit_rate becomes CritDmg.
        Assert.Equal(
            [(HeroAttr.CritRate, 1), (HeroAttr.CritDmg, 2), (HeroAttr.HuoHit, 3)],
            hero.attrs.Where(attr => attr.Value != 0).Select(attr => (attr.Key, attr.Value)).Order());
    }

    [Theory]
    [InlineData(HeroAttr.None)]
    [InlineData(HeroAttr.AtkSpeed)]
    [InlineData(HeroAttr.HealRate)]
    [InlineData(HeroAttr.HealRate + 1)]
    [InlineData((HeroAttr)(-1))]
    public void AnAttributeReadsWhatWasLastWrittenOrCopiedAndAnAbsentOneReadsZero(HeroAttr kind)
    {
        var hero = new CHero { attrs = { [HeroAttr.Atk] = 5 } };
        Assert.Equal(0, hero.GetAttrRaw(kind));

        hero.SetAttrRaw(kind, 7);
        hero.SetAttrRaw(kind, -3);
        // The copy starts with a value for the same kind, which must be overwritten, and with hit
        // points the source lacks, which must stay.
        var copy = new CHero { attrs = { [kind] = 40, [HeroAttr.Hp] = 9 } };
        hero.CopyTo(ref copy);

        Assert.Equal((-3, -3, 9), (hero.GetAttrRaw(kind), copy.GetAttrRaw(kind), copy.GetAttrRaw(HeroAttr.Hp)));
        // Writing twice leaves one entry, and entries are listed in the order of their kinds or of
        // their writing without the zero read earlier.
        Assert.Equal([(HeroAttr.Atk, 5), (kind, -3)], hero.attrs.Select(attr => (attr.Key, attr.Value)));
    }

    [Theory]
    [InlineData(2500, ValueType.Per100, "25%")]
    [InlineData(12345, ValueType.Per100, "123.45%")]
    [InlineData(7, ValueType.Num, "7")]
    public void ARateIsWrittenAsAPercentage(int raw, ValueType type, string text) =>
        Assert.Equal(text, new TypedValue(raw, type).ToString());

    /// <summary>
    /// Attributes not given here read as zero, so a test sees only the one it names.
    /// </summary>
    private static CharacterInfo InfoWith(HeroAttr attr, int value)
    {
        var info = new CharacterInfo();
        info.InitData(new CHero { modelId = "knight", attrs = { [attr] = value } });
        return info;
    }
}
