/*
 * Plays one whole fight, from the rows of a spell to the death of its target, then checks that a
 * new scene starts with the original party alone.
 */
using Wayfarer.Battle;

namespace Wayfarer.Game.Tests.Battle;

public class FirstFightTests : BattleTest
{
    [Fact]
    public void AHeroWalksUpToAMonsterAndKillsIt()
    {
        Define("tb_spell", "{ id = 1, skill_id = 1 }");
        Define("tb_active_skill", "{ id = 1, target = 1, attack_range = 150, frame_event = { 3, 1 } }");
        Define("tb_target_type", "{ id = 1, camp = 2, target_type = 1 }");
        Define("tb_frame_event", "{ id = 1, skill_logic = 1, params_misc = { 1, 10000, 1 } }");
        Define("tb_standard_impact", "{ id = 1, impact_type = 1, params_misc = { 10000, 0 } }");
        Define("tb_hero", "{ id = 1, spells = { 1 } }");
        StartBattle(1);
        // Stays idle, as acts is left false, so only the hero fights.
        var monster = Monster(5, columns: "hp = 250");

        StepUntil(() => Units(RumbleCampEnum.Monster).Count == 0);

        // 100 attack against 250 hit points takes three hits: 150, 50, dead.
        Assert.Equal(3, Calls("on_character_impact").Count);
        Assert.Same(monster, Assert.Single(Calls("on_character_dead"))[0]);
        Assert.Equal(1000, Hero(-2).damageable.curHp);
        // The hero added one line earlier is not in the line-up, so it must not come along.
        EnterScene();
        Assert.Single(Scene.Party.heros);
    }
}
