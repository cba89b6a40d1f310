/*
 * Pins the arithmetic under the skills without running a battle: changes by share and amount, the
 * critical roll, and the sum of modifiers. Rolls are scripted and counted, so that a change in how
 * many are drawn shows up as well as a wrong result.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Tables;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

public sealed class SkillNumberTests : TableTest
{
    /// <summary>
    /// A per of 1 is a ten-thousandth: 0.1 of 1000, rounded up to 1, and with raw 200 that gives
    /// 1201. Exact arithmetic would turn -5000 into 500; the 501 holds the single-precision result
    /// in place.
    /// </summary>
    [Theory]
    [InlineData(5000, 0, 1500)]
    [InlineData(-5000, 0, 501)]
    [InlineData(1, 200, 1201)]
    public void A_change_rounds_its_share_up_in_single_precision(int per, int raw, int expected) =>
        Assert.Equal(expected, new ChangeData(per, raw).GetResult(1000));

    /// <summary>
    /// Avoidance takes a third off the rate, so 3000 becomes 2000: a roll of 2000 passes and 2001
    /// fails. A bonus of 11000 makes 750 into 825, and a negative one still leaves 1. With a rate
    /// of 0 even a roll of 0 fails, yet the roll is drawn.
    /// </summary>
    [Theory]
    [InlineData(3000, 2000, 11000, true, 825)]
    [InlineData(3000, 2001, 11000, false, 750)]
    [InlineData(3000, 0, -5, true, 1)]
    [InlineData(0, 0, 11000, false, 750)]
    public void A_critical_hit_takes_one_roll_and_passes_on_equality(
        int rate, int roll, int bonus, bool critical, int expected)
    {
        Rolls.Script(roll);
        var attack = new SkillInfo { damage = 750, criRate = rate, criBonus = bonus };

        Assert.Equal(critical, attack.TryCritical(out var damage, avoidCrit: rate / 3, avoidCritDgm: 0));
        Assert.Equal((expected, 1), (damage, Rolls.IntegersDrawn));
    }

    [Fact]
    public void Modifiers_of_one_number_add_up_within_a_camp_and_come_off_exactly()
    {
        Define("tb_add_skill", """
            { id = 1, target_type = 1, target_id = 7, skill_id = 20, change_type = 3, change_id = 30,
              change_misc = { 1, 2 }, add_type = { 0 }, add_value = { 2000 } }
            """);
        var modifiers = new SkillModifierCtrl();
        // Reads the live state of the controller with a base of 10000. The numbers after the camp
        // repeat the row's target, skill and change columns.
        int Read(RumbleCampEnum camp)
        {
            modifiers.TryGetModifiedValue(new ModifyId(camp, 1, 7, 20, 3, 30, 1), 10000, out var value);
            return value;
        }

        modifiers.AddModifier(1, RumbleCampEnum.Player, heroId: 8);
        modifiers.AddModifier(1, RumbleCampEnum.Player, heroId: 9);
        modifiers.AddModifier(1, RumbleCampEnum.EnemyCamp, heroId: 9);
        // Two wearers in the player's camp add 2000 each, while the enemy camp counts only its
        // own.
        Assert.Equal((14000, 12000), (Read(RumbleCampEnum.Player), Read(RumbleCampEnum.EnemyCamp)));

        modifiers.RemoveCampModifier(RumbleCampEnum.Player);
        Assert.Equal((10000, 12000), (Read(RumbleCampEnum.Player), Read(RumbleCampEnum.EnemyCamp)));
    }
}
