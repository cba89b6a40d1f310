/*
 * Checks the arena fight, in which the party meets an enemy camp described by the scripts.
 * EnterArena prepares the scripts' answer, enters the scene and waits for arrival; the fight then
 * stands still until Arena.StartPK is called. From there the tests slay units or let time run out,
 * and read the outcome from hit points lost and from the recorded script calls. The constructor
 * defines the mount and the rank table and starts the battle that all tests build on.
 */
using Wayfarer.Battle;

namespace Wayfarer.Game.Tests.Battle;

public class ArenaTests : RunTest
{
    private const int Pony = 7, Unknown = 999;
    /// <summary>
    /// The second entry turns up as the rival's 500 maximum hit points. No move speed is given,
    /// which is why the test reads 0 for it.
    /// </summary>
    private const string Attributes = "mapAttr = { 100, 500, 10000, [22] = 10000 }";

    private readonly int _strike, _kick;

    /// <summary>
    /// The spells are made first because the mount's row names _kick by its id.
    /// </summary>
    public ArenaTests()
    {
        (_strike, _kick) = (Spell(Hit()), Spell(Hit()));
        Define("tb_zuoqi", $"{{ id = {Pony}, model = 'unit', skill_id = {_kick}, warn_range = 800 }}");
        // Both rows cover a rank difference of 1 to 5, and their rates count in ten-thousandths.
        // Type 1 raises the higher side's damage by 50%, type 2 cuts the lower side's by 25%.
        Define("tb_zushi_yazhi", """
            { id = 1, type = 1, jiebie_min = 1, jiebie_max = 5, damge_percent = 5000 },
            { id = 2, type = 2, jiebie_min = 1, jiebie_max = 5, damge_percent = 2500 }
            """);
        Answer("GetCanStopBattleUpdate", "true");
        StartBattle(1);
    }

    private static PKCtrl Arena => Scene.pkCtrl;

    private static List<RumbleCharacterController> Enemies => Units(RumbleCampEnum.EnemyCamp);

    private string SpellList => $"listSpellInfo = {{ {{ spellId = {_strike}, index = 1 }} }}";

    /// <summary>
    /// Its id is 2, by which the tests find it again in the enemy camp.
    /// </summary>
    private string Rival => $"{{ heroId = 2, modelId = 'unit', {SpellList}, {Attributes} }}";

    private string RivalMount => $"{{ zuoqiId = {Pony}, {SpellList}, {Attributes} }}";

    [Fact]
    public void TheEnemyIsBuiltFromItsDescriptionAndWaitsForTheStart()
    {
        EnterArena(Rival, RivalMount, CharacterType.Hero, rank: 2);
        var (rival, mount, hero) = (Find(RumbleCampEnum.EnemyCamp, 2), Enemies[^1].info.curInfo, Scene.Party.leader!);
        StepSeconds(2);

        // The mount's normal attack is the skill of its tb_zuoqi row, although its description
        // lists _strike.
        Assert.Equal((500, 0), (rival.damageable.maxHp, rival.info.curInfo.GetAttrRaw(HeroAttr.MoveSpeed)));
        Assert.Equal((_strike, _kick), (rival.info.curInfo.normalAtk, mount.normalAtk));
        Assert.Equal(2, mount.spells.Count(spell => spell == _kick));
        // Two seconds have passed, yet nobody was hurt: until StartPK the battle is paused and the
        // hero invulnerable.
        Assert.Equal((0, true, true), (Lost(hero), hero.damageable.invulnerable, Scene.pauseBattle));

        // With the mount gone, what the hero loses can come only from the rival.
        Slay(Enemies[^1]);
        Arena.StartPK();
        StepUntil(() => Lost(hero) > 0);
        Cast(hero, _strike);

        // The rival is two ranks above the party.
        Assert.Equal((150, 75), (Lost(hero), Lost(rival)));
    }

    [Theory]
    [InlineData("win", 1)]
    [InlineData("wipe", 0)]
    [InlineData("time", 0)]
    public void EachEndingIsReportedOnce(string ending, long result)
    {
        EnterArena($"{Goblin}, {Ogre}", "", CharacterType.Monster);
        Arena.StartPK();
        // One enemy of two and a further monster fall, which must not end the fight while the
        // other enemy stands.
        Slay(Enemies[0]);
        Slay(Monster(0));
        Assert.Empty(Calls("on_pk_end"));

        if (ending == "win")
            Slay(Enemies[^1]);
        else if (ending == "wipe")
            Wipe();
        else
            Arena.OnTimeEndPk();
        // More deaths and another notice of a dead group follow the ending; none of them may
        // report a second result.
        Enemies.Where(enemy => !enemy.damageable.Dead).ToList().ForEach(Slay);
        BattleEvent.GroupDead();

        Assert.Equal([[result]], Calls("on_pk_end"));
        // Also fixes the order: the timer is resumed at the start and paused before the end is
        // reported.
        Assert.Equal(["on_resume_pk_timer", "on_pause_pk_timer", "on_pk_end"], CalledNames().Where(IsTimerOrEnd));
        Assert.True(Scene.pauseBattle);

        // Moving on to an ordinary map must clear what the arena left: its flag, its map id and
        // its units.
        Scene.OnSwitchMap(FirstMap, Vector2.Zero, true);
        StepWhileWaiting(() => Scene is { state: BattleState.Normal, pauseBattle: false });
        Assert.Equal((false, 0, 0), (Arena.inPK, Arena.mapId, Enemies.Count));

        static bool IsTimerOrEnd(string name) => name.StartsWith("on_") && name.Contains("_pk_");
    }

    [Fact]
    public void UnknownIdsAreLoggedAndLeftOut()
    {
        // The hero itself is known but its spells are not, so it must still appear.
        var oddRival = $$"""
            { heroId = 2, modelId = 'unit', {{Attributes}}, listAddSkillId = { {{Unknown}} },
              listSpellInfo = { { spellId = {{Unknown}}, index = 1 } } }
            """;
        var mounts = $"{{ zuoqiId = {Unknown} }}, {RivalMount}";
        EnterArena($"{{ heroId = {Unknown} }}, {oddRival}", mounts, CharacterType.Hero);
        Arena.StartPK();
        StepSeconds(1);
        Assert.Equal([2, Pony], Enemies.Select(enemy => enemy.info.curInfo.configId));

        EnterArena($"{Unknown}, {Goblin}", "", CharacterType.Monster);
        Assert.Equal(Goblin, Assert.Single(Enemies).info.curInfo.configId);
        // Five unknown ids were given: a hero, an added skill, a listed spell, a mount and a
        // monster. More messages are allowed, as one id may be logged more than once.
        Assert.InRange(ExpectError($"{Unknown}"), 5, int.MaxValue);
    }

    [Fact]
    public void AnotherKindOfUnitsLeavesOnlyTheMounts()
    {
        EnterArena(Rival, RivalMount, CharacterType.DungeonSkill);

        Assert.Equal(Pony, Assert.Single(Enemies).info.curInfo.configId);
    }

    [Fact]
    public void TheArenaCanFollowALostDungeonWithNoMapBetween()
    {
        Enter(DungeonTypeEnum.MiJing);
        Wipe();
        StepSeconds(3);
        Dungeon.ExitDungeon();

        EnterArena(Rival, "", CharacterType.Hero);
        Arena.StartPK();

        // EnterArena forgets earlier calls, so this counts the load of the arena alone and not
        // that of the dungeon.
        Assert.Single(Calls("OnStartLoadMap"));
        Assert.Empty(Calls("OnTeleportInFinish"));
        StepUntil(() => Lost(Scene.Party.leader!) is > 0 and < 1000);
    }

    /// <summary>
    /// The units are tables for heroes but bare ids for monsters. The answer has to be in place
    /// before the scene is entered, and calls are forgotten in between so that later checks see
    /// only this fight.
    /// </summary>
    private void EnterArena(string units, string mounts, CharacterType kind, int rank = 0)
    {
        Answer("get_pk_enemy_camp_info", $"{{ {{ {units} }}, {{ {mounts} }}, {rank}, {(int)kind}, '' }}");
        ForgetCalls();
        Arena.OnEnterScene(Ring);
        AwaitArrival();
    }
}
