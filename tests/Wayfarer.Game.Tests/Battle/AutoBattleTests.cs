/*
 * Tests the agent that plays for the user in a dungeon, and the battle items it spends. The
 * agent's state decides how much it does: half auto walks and fights, full auto also uses items
 * from the slots. Items are put into slots through Dungeon or the CS4Lua delegates, then time is
 * stepped and the monster's lost hit points show which of them took effect. The two bombs differ
 * in damage, so a total tells them apart.
 */
using Wayfarer.Battle;
using Wayfarer.Scripting;
using Wayfarer.Skills;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Battle;

public class AutoBattleTests : RunTest
{
    private const int Bomb = 1, SlowBomb = 2, BombDamage = 70;

    public AutoBattleTests()
    {
        var poison = Impact(ImpactTypeEnum.Poison, [Rate.Whole, 1, 0]);
        Define("tb_dungeon_skill", $$"""
            { id = {{Bomb}}, skill = {{Spell(poison)}}, skill_att = {{BombDamage}} },
            { id = {{SlowBomb}}, skill = {{Timeline([20, Event(1, poison, Rate.Whole, 1)])}}, skill_att = 500 }
            """);
        // The hero's own spell only stuns, so whatever a monster loses comes from an item.
        Define("tb_hero", $"{{ id = 1, {Spells(Spell(Stun(1)))} }}");
        StartBattle(1);
    }

    private static AutoBattle Agent => Scene.autoBattleAgent;

    [Fact]
    public void HalfAutoWalksTheRouteAndRestsAtItsEnd()
    {
        // The dungeon gets no monsters, and the walk is not held up by a fight.
        Answer("GetChallengeListMonster", "{}");
        Enter(DungeonTypeEnum.MiJing);
        var visited = new SortedSet<int>();

        Agent.SetSate(AutoState.HalfAuto);
        StepUntil(() =>
        {
            // The waypoint is noted on every step, since looking only at the end would not show
            // that one had been skipped.
            visited.Add(Dungeon.curWayPoint);
            return Agent.finished;
        });
        StepSeconds(2);

        Assert.Equal([0, 1, 2], visited);
        Assert.InRange(Vector2.Distance(Scene.Party.leader!.position, new Vector2(18, 20)), 0, 2.5f);
        Dungeon.ExitDungeon();
        Assert.Equal(AutoState.None, Agent.GetState());
    }

    [Fact]
    public void FullAutoSpendsTheLowestSlotForEachSecondOfFighting()
    {
        // The higher slot is filled first, so that the order of use can only follow the slot
        // number and not the order of arrival.
        Dungeon.StartDungeon(DungeonTypeEnum.MiJing, 0);
        CS4Lua.OnDungeonSkillGet!(3, Bomb);
        CS4Lua.OnDungeonSkillGet(1, Bomb);
        // Two seconds of full auto with nobody to fight must spend nothing, and neither must half
        // auto with a monster present.
        Agent.SetSate(AutoState.FullAuto);
        StepSeconds(2);
        Agent.SetSate(AutoState.HalfAuto);
        var monster = Monster(3);
        StepSeconds(2);
        Assert.Equal(0, Lost(monster));

        Agent.SetSate(AutoState.FullAuto);
        // Nothing is used after 0.9 seconds, and one bomb after 1.8: an item goes for a full
        // second of fighting, not at once.
        StepSeconds(0.9f);
        Assert.Empty(Calls("on_dungeon_skill_auto_use"));
        StepSeconds(0.9f);
        Assert.Equal(BombDamage, Lost(monster));
        StepSeconds(3);

        // The first number of each call is the slot.
        Assert.Equal([[1L, 1L], [3L, 1L]], Calls("on_dungeon_skill_auto_use"));
        Assert.Equal((2 * BombDamage, false, null), (Lost(monster), Agent.HasBattleItem(), Dungeon.curSkill));
    }

    [Fact]
    public void AnItemIsSpentWithoutATargetAndASecondCutsTheFirstShort()
    {
        Dungeon.StartDungeon(DungeonTypeEnum.MiJing, 0);
        Dungeon.OnSkillGet(0, Bomb);
        Dungeon.UseSkill(0, Bomb);
        StepSeconds(1);
        // The slot is emptied when the item is used, while its cast goes on although there is
        // nobody to hit.
        Assert.Equal((false, true), (Dungeon.HasBattleItem(), Dungeon.curSkill is not null));

        var monster = Monster(3);
        Dungeon.OnSkillGet(0, SlowBomb);
        Dungeon.OnSkillGet(1, Bomb);
        CS4Lua.OnDungeonSkillUse!(0, SlowBomb);
        // Five steps are too few for SlowBomb to land. Had it done so, the monster would have lost
        // 500 more than the 70 expected.
        Step(5);
        CS4Lua.OnDungeonSkillUse(1, Bomb);
        StepSeconds(1);

        Assert.Equal(BombDamage, Lost(monster));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void ASlotOutOfRangeIsReportedAndIgnored(int slot)
    {
        Dungeon.OnSkillGet(slot, Bomb);
        Dungeon.UseSkill(slot, Bomb);

        // One message comes from receiving the item and one from using it; -1 and 4 lie on either
        // side of the slots.
        Assert.Equal(2, ExpectError("no battle item slot"));
        Assert.False(Dungeon.HasBattleItem());
    }

    // The caster has no view, no hit points and no hit rate, which none of the kinds may take for granted.
    [Fact]
    public void AnItemCanCarryEveryKindOfImpact()
    {
        // Fifteen ones make whole groups for every kind, and whatever row a kind takes them to name is there.
        Define("tb_standard_impact", "{ id = 1, impact_type = 1, params_misc = { 1, 0 } }");
        Define("tb_skill_trigger", "{ id = 1, trigger_type = 1, params1 = 100 }");
        Define("tb_spell", $"{{ id = 1, skill_id = {Spell(Hit())} }}");
        Dungeon.StartDungeon(DungeonTypeEnum.MiJing, 0);
        // Each kind is tried on the nearest enemy and on the caster itself, who is the one lacking
        // a view and hit points.
        foreach (var rule in new[] { Nearest, Self })
        {
            foreach (var kind in Enum.GetValues<ImpactTypeEnum>().Where(kind => kind > 0))
            {
                var monster = Monster(3);
                // A projectile takes its settings from a row of its own, so a list of ones would
                // not describe it.
                var impact = kind == ImpactTypeEnum.FireProjectile
                    ? Projectile("ballistic_type = 1, live_time = 500, params_misc = { 800, 50 }")
                    : Impact(kind, [.. Enumerable.Repeat(1, 15)], time: 300, interval: 100);
                Dungeon.OnSkillGet(0, Row("tb_dungeon_skill", $"skill = {Spell(impact, rule)}, skill_att = 10"));
                Dungeon.UseSkill(0, 0);
                StepSeconds(1.2f);
                // Only a cast at the nearest enemy is required to have ended by now; one on the
                // caster may still be running.
                Assert.True(Dungeon.curSkill is null || rule == Self, $"The cast of {kind} never ended.");
                // Takes the monster away so that the next kind meets a fresh one and not what this
                // impact left behind.
                monster.Recycle(false, true);
            }
        }
    }
}
