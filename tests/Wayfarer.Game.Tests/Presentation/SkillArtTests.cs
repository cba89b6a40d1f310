/*
 * Checks the visuals that accompany skills: the caster's animation phases, effects at casters and
 * targets, the art of impacts on their receivers, and the marks that warn of an area. A hero and a
 * monster three units to its left are set up once the templates are preloaded. Tests build table
 * rows with Art, Row or Warning, cast or lay them, step time and compare what is showing. Several
 * also check that visuals go away when a cast is aborted, a unit is removed or the scene changes.
 */
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Animation;
using Wayfarer.Presentation;
using Wayfarer.Scripting;
using Wayfarer.Skills;

namespace Wayfarer.Game.Tests.Presentation;

public class SkillArtTests : VisualTest
{
    /// <summary>
    /// The names serve as prefab names in the constructor and as the words that the impact test
    /// expects.
    /// </summary>
    private static readonly string[] Phases = ["start", "loop", "end"];

    private readonly RumbleCharacterController _hero;
    private readonly RumbleCharacterController _monster;

    /// <summary>
    /// The phase prefabs must exist before they are preloaded, and the preload lets later checks
    /// find a visual without waiting for its load. Tests that need a slow load use drop_item, which
    /// is left out here.
    /// </summary>
    public SkillArtTests()
    {
        foreach (var phase in Phases)
            Content.Add($"{BattleContent.Effects}{phase}.prefab", BattleContent.Picture);
        StartBattle();
        Preload([.. Phases, "spark", "skill_mark_circle", "skill_mark_rect", "skill_mark_sector"]);
        (_hero, _monster) = (Hero(), Monster(-3));
    }

    /// <summary>
    /// Leaving out res_process drops the Loop state altogether, while leaving out res_end still
    /// reports End but plays no animation for it.
    /// </summary>
    [Theory]
    [InlineData("res_process = 2, res_end = 3", "Start Loop End", "skill1 skill2 skill3 idle")]
    [InlineData("res_process = 2", "Start Loop End", "skill1 skill2 idle")]
    [InlineData("", "Start End", "skill1 idle")]
    public void TheCasterPlaysItsPhasesAndTheScriptsHearOfEach(string columns, string states, string animations)
    {
        // Single throws if the current animation is not one of these four, so an unexpected one
        // fails the test. Distinct keeps the order of first appearance, so "idle" at the end also
        // proves that the hero was not idle on the first frame.
        string[] names = ["idle", "skill1", "skill2", "skill3"];
        List<string> played = [];

        Cast(_hero, Spell(Hit(), Nearest, Art($"res_start = 1, loop_time = 100, end_time = 300, {columns}")));
        for (var frame = 0; frame < 60; frame++, Step())
            played.Add(names.Single(name => Animator.Hash(name) == _hero.frameAnimator!.curAnim));

        var reported = Calls("OnSkillArtStateChange").Select(call => (SkillArtStateEnum)call[1]!);
        Assert.Equal(states, string.Join(' ', reported));
        Assert.Equal(animations, string.Join(' ', played.Distinct()));
        Assert.True(_hero.lookLeft);
    }

    /// <summary>
    /// Places are x and y pairs: {-3, 0, -4, 0} means one spark on each of the two monsters.
    /// </summary>
    [Theory]
    [InlineData("effect_type = 1, effect_position = 1", new[] { 0, 1.5f })]
    [InlineData("effect_type = 1, effect_target = 2", new[] { -3f, 0 })]
    [InlineData("effect_type = 2", new[] { -3f, 0, -4, 0 })]
    public void TheEffectAppearsWhereItsRowSaysScaledByAModifier(string columns, float[] places)
    {
        // The id is read before Art adds the row, because Art returns column text and the modifier
        // has to name the row. An amount of 5000 in ten-thousandths adds half, giving the scale of
        // 1.5.
        Monster(-4);
        var art = NextId;
        var artColumn = Art($"res_effect = 'spark', effect_time = 200, effect_toward = 1, {columns}");
        var spell = Spell(Hit(), Area(AreaEnum.Circle, 200), artColumn);
        Wear(_hero, spell, SkillModifyType.SkillArt, art, index: 1, amount: 5000);

        Cast(_hero, spell);

        var sparks = Showing("spark");
        Assert.Equal(places.Chunk(2).Select(p => At(p[0], p[1])), sparks.Select(spark => (Vector2)spark.Position));
        Assert.All(sparks, spark => Assert.Equal((1.5f, true), (spark.LocalScale.x, spark.Up == Vector3.Left)));
        StepSeconds(0.3f);
        Assert.Empty(Showing("spark"));
    }

    [Fact]
    public void ATauntedFirstCastHasNoRememberedTargetToShowItsEffectOn()
    {
        // The first argument is the unit that lays the impact, so here the monster taunts the
        // hero.
        Lay(_monster, Impact(ImpactTypeEnum.Taunts, [], time: 1000));
        var art = Art("res_effect = 'spark', effect_time = 200, effect_type = 1, effect_target = 2");

        Cast(_hero, Spell(Hit(), Nearest, $"is_taunt = 1, {art}"));

        // The hit still lands for 100, although no spark appears.
        Assert.Equal((100, 0), (Lost(_monster), Showing("spark").Count));
    }

    [Fact]
    public void ArtOnADeadCasterLeavesTheCorpseToFade()
    {
        // With 1 health the monster dies from the very hit that triggers its passive, so the art
        // starts on a dead caster.
        var lastWords = Art("res_start = 1, res_effect = 'spark', effect_type = 1, effect_target = 2");
        var passive = Passive(Hit(), Nearest, Trigger(TriggerTypeEnum.HitCount, 1), lastWords);
        Monster(1, columns: $"hp = 1, {Spells(passive)}");

        Lay(_hero, Hit());
        StepSeconds(2);

        // The hero's loss proves that the passive went off. The dead monster must still be gone
        // after two seconds, leaving the one from the constructor.
        Assert.Equal(100, Lost(_hero));
        Assert.Equal([_monster], Units(RumbleCampEnum.Monster));
    }

    /// <summary>
    /// The phases last 200, 800 and 400 ms and are sampled every 400 ms from 0. At 1200 ms the end
    /// shows and at 1600 nothing does; a loop longer by 400 shifts the end to 1600. Without a loop
    /// visual the start one stays on through that phase.
    /// </summary>
    [Theory]
    [InlineData("res_circulate = 'loop'", 0, "start loop loop end -")]
    [InlineData("", 0, "start start start end -")]
    [InlineData("res_circulate = 'loop'", 400, "start loop loop loop end")]
    public void AnImpactShowsItsPhasesOnItsReceiver(string columns, int longerLoop, string expected)
    {
        var art = Row("tb_impact_art", $"""
            res_start = 'start', res_end = 'end', res_start_time = 200, res_circulate_time = 800, res_end_time = 400,
            {columns}
            """);
        var spell = Spell(Impact(ImpactTypeEnum.None, [], time: 5000, columns: $"art_id = {art}"));
        Wear(_hero, spell, SkillModifyType.ImpactArt, art, index: 2, amount: longerLoop);
        List<string> seen = [];

        // SingleOrDefault throws if two phases show at once, so the samples also prove that each
        // phase replaces the one before.
        Cast(_hero, spell);
        for (var i = 0; i < 5; i++, StepSeconds(0.4f))
            seen.Add(Phases.SingleOrDefault(phase => Showing(phase, _monster.view.trans).Count > 0) ?? "-");

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ArtThatRestartsWhileItsVisualLoadsShowsItOnce()
    {
        // drop_item has not been preloaded, so the art can restart while its visual is still on
        // the way. The long start time keeps it from ending before the count.
        var art = Row("tb_impact_art", "res_start = 'drop_item', res_start_time = 60000");

        Cast(_hero, Timeline([0, Event(1, Impact(ImpactTypeEnum.None, [], columns: $"art_id = {art}"), 10000, 3)]));
        StepWhileWaiting(() => Showing("drop_item", _monster.view.trans).Count > 0);

        Assert.Single(Showing("drop_item", _monster.view.trans));
    }

    [Fact]
    public void ArtEndsWithAReceiverThatIsDestroyed()
    {
        var art = Row("tb_impact_art", "res_start = 'drop_item', res_start_time = 60000");
        Lay(_hero, Stun(60000, $"art_id = {art}"));
        StepWhileWaiting(() => Showing("drop_item", _monster.view.trans).Count > 0);

        Scene.locateManager.RemoveCampCharaters(_monster.camp);
        Step();

        // The receiver no longer exists, so this looks below the pool's root, where a returned
        // view would still be found if it were active.
        Assert.Empty(Showing("drop_item"));
    }

    /// <summary>
    /// The area's 320 and 200 are hundredths of a unit: the rectangle is 3.2 long and 2 wide, the
    /// sector spans twice 3.2, and the front circle's centre lies half of 3.2 ahead of the hero.
    /// The rectangle fills along its length alone, so its fill width stays 1.
    /// </summary>
    [Theory]
    [InlineData(AreaEnum.Circle, "circle", -3, 1.25f, 1.25f, 0.5f)]
    [InlineData(AreaEnum.FrontCircle, "circle", -1.6f, 1.25f, 1.25f, 0.5f)]
    [InlineData(AreaEnum.Obb, "rect", 0, 2, 3.2f, 1)]
    [InlineData(AreaEnum.Sector, "sector", 0, 6.4f, 6.4f, 0.5f)]
    public void AMarkTakesTheAreasShapeAndFillsUntilTheFirstEvent(
        AreaEnum shape, string name, float x, float width, float length, float halfFilledWidth)
    {
        // Nine steps bring the fill near half of the twenty frames, within the tolerance, and
        // twelve more pass the event that removes the mark.
        Cast(_hero, Warning(shape, frame: 20));
        Step(9);

        var mark = Assert.Single(Showing($"skill_mark_{name}"));
        Assert.Equal(At(x).x, mark.Position.x, 0.001);
        Assert.True(mark.LocalScale == new Vector3(width, length, 1), $"Its scale is {mark.LocalScale}.");
        Assert.True(Vector2.Distance(new Vector2(halfFilledWidth, 0.5f), mark.Find("fill")!.LocalScale) < 0.08f);
        Step(12);
        Assert.Empty(Showing($"skill_mark_{name}"));
    }

    /// <summary>
    /// The stun lasts one second. A paused cast keeps its mark at 0.8 seconds, then finishes its
    /// remaining frames and loses it by 1.5. With frame 0 there is nothing to wait for, so no mark
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 1)]
    [InlineData(1, 20, 0)]
    [InlineData(0, 0, 0)]
    public void AMarkWaitsWithAPausedCastAndGoesWithAnAbortedOne(int interruptible, int frame, int marksWhileStunned)
    {
        Cast(_hero, Warning(AreaEnum.Circle, frame, $"alert_daduan = {interruptible}"));
        Lay(_monster, Stun(1000));

        StepSeconds(0.8f);
        Assert.Equal(marksWhileStunned, Showing("skill_mark_circle").Count);
        StepSeconds(0.7f);
        Assert.Empty(Showing("skill_mark_circle"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APausedMarkGoesWithItsCaster(bool pooled)
    {
        // The long stun holds the cast, so the mark can disappear only through its caster. Both
        // ways of removing the monster must take it at once, without a step.
        Cast(_monster, Warning(AreaEnum.Circle, frame: 20));
        Lay(_hero, Stun(5000));
        StepSeconds(1);
        Assert.Single(Showing("skill_mark_circle"));

        if (pooled)
            _monster.Recycle(true, true);
        else
            Scene.locateManager.RemoveCampCharaters(_monster.camp);

        Assert.Empty(Showing("skill_mark_circle"));
    }

    [Fact]
    public void NothingOfASceneListensOrRunsOnInTheNext()
    {
        Define("tb_item", "{ id = 1, type = 4 }");
        // The late event and the thousand tokens leave work pending when the scene changes. Three
        // seconds in the next scene give any leftover time to show itself.
        Cast(_hero, Warning(AreaEnum.Circle, frame: 600));
        Scene.killDropCtrl.Drop(1, 1000, Origin);

        EnterScene();
        StepSeconds(3);

        Assert.Null(BattleEvent.OnPauseSkillDel);
        Assert.Single(CS4Lua.OnSetShowDmgNum!.GetInvocationList());
        Assert.Equal(0, Pool.itemRoot.ChildCount);
    }

    /// <summary>
    /// Returns a column for a spell's row, not the id of the art.
    /// </summary>
    private string Art(string columns) => $"art_id = {Row("tb_skill_art", columns)}";

    /// <summary>
    /// The mark runs from the cast to the given frame, where the timeline's one event hits.
    /// </summary>
    private int Warning(AreaEnum shape, int frame, string spellColumns = "") =>
        Timeline([frame, Event(1, Hit(), 10000, 1)], Area(shape, 320, 200), "is_alert = 1", spellColumns);
}
