/*
 * Lets a hero fire one shot under a cooldown while wearing a modifier for a single number of one
 * of the rows behind the spell, then compares the damage to a near and a far monster.
 */
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Skills;

public class ModifierTests : SkillTest
{
    [Theory]
    [InlineData(SkillModifyType.None, 0, 0, 100, 0)]
    [InlineData(SkillModifyType.Impact, 4, 5000, 150, 0)]
    [InlineData(SkillModifyType.Target, 1, 1, 100, 100)]
    [InlineData(SkillModifyType.Trigger, 1, -2000, 200, 0)]
    [InlineData(SkillModifyType.Bullet, 1, -900, 0, 0)]
    public void AWornModifierChangesItsNumber(SkillModifyType part, int index, int amount, int onNear, int onFar)
    {
        StartBattle();
        var (hit, rule, coolDown) = (Hit(), Rule("camp = 2, target_type = 1"), Trigger(TriggerTypeEnum.Cd, 3000));
        // Taken before Projectile runs, because that call gives this id to the bullet row but
        // returns the id of the impact that fires it.
        var bullet = NextId;
        var shot = Projectile($$"""
            ballistic_type = 3, live_time = 1000, range_param1 = 50, hostile_camp = {{hit}}, params_misc = { 1000 }
            """);
        var spell = Spell(shot, rule, $"trigger = {coolDown}");
        var (near, far) = (Monster(3), Monster(-5));
        var hero = Hero(columns: Spells(spell), acts: true);
        // Ordered to match the values of SkillModifyType, which index it below.
        int[] rows = [0, hit, rule, coolDown, bullet];

        Wear(hero, spell, part, rows[(int)part], index, amount);
        // Stays under the unmodified cooldown of 3000, so only the trigger case, cut to 1000, gets
        // a second hit in.
        StepSeconds(2.9f);

        Assert.Equal((onNear, onFar), (Lost(near), Lost(far)));
    }
}
