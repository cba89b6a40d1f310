using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Skills;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Skills;

/// <summary>A battle test that builds skills from rows. Each builder answers the id of the row that it adds.</summary>
public abstract class SkillTest : BattleTest
{
    /// <summary>Target rules that most skills share.</summary>
    protected const int Nearest = 1, Self = 2, AllHostiles = 3;

    private int _lastId = 100;

    protected SkillTest()
    {
        Define("tb_target_type", $$"""
            { id = {{Nearest}}, camp = 2, target_type = 1 },
            { id = {{Self}}, camp = 1, target_type = 2 },
            { id = {{AllHostiles}}, camp = 2, target_type = 3 }
            """);

        // The camera sees as much as in the game, because numbers outside its view are skipped.
        Content.AddBuiltIn("GameBase/CameraRig.prefab", """
            { "components": { "CameraRig": {} },
              "children": [
                { "name": "Real", "tag": "MainCamera", "components": { "Camera": { "orthographicSize": 12.5 } } },
                { "name": "Virtual", "components": { "VirtualCamera": { "orthographicSize": 12.5 } } }] }
            """);
    }

    /// <summary>The id that the next row will get, for rows that refer to themselves or to one another.</summary>
    protected int NextId => _lastId + 1;

    protected int Row(string table, string columns)
    {
        Define(table, $"{{ id = {++_lastId}, {columns} }}");
        return _lastId;
    }

    /// <summary>With no time and no delay it acts at once and is gone. Times are in milliseconds.</summary>
    protected int Impact(ImpactTypeEnum kind, int[] numbers, int time = 0, int interval = 0, string columns = "") =>
        Row("tb_standard_impact", $"""
            impact_type = {(int)kind}, params_misc = {List(numbers)}, ImpactTime = {time}, IntervalTime = {interval},
            {columns}
            """);

    /// <summary>A plain hit at a rate of the caster's attack.</summary>
    protected int Hit(int rate = Rate.Whole) => Impact(ImpactTypeEnum.AtkDmg, [rate, 0]);

    protected int Stun(int time, string columns = "") => Impact(ImpactTypeEnum.Stun, [0, 0, 0, 1], time, 0, columns);

    /// <summary>The impact that fires a bullet of these columns.</summary>
    protected int Projectile(string columns, int count = 1) =>
        Impact(ImpactTypeEnum.FireProjectile, [Row("tb_bullet", $"res_bullet = 'arrow', {columns}"), count]);

    protected int Rule(string columns) => Row("tb_target_type", columns);

    /// <summary>Every hostile in an area that is laid at the nearest one.</summary>
    protected int Area(AreaEnum shape, int param1, int param2 = 0) => Rule($"""
        camp = 2, target_type = 1, range = {(int)shape}, param1 = {param1}, param2 = {param2},
        effective_camp = 2, effective_target_type = 3
        """);

    protected int Trigger(TriggerTypeEnum kind, int param1 = 0, int param2 = 0) =>
        Row("tb_skill_trigger", $"trigger_type = {(int)kind}, params1 = {param1}, params2 = {param2}");

    /// <summary>The column that gives a skill a cool-down.</summary>
    protected string CoolDown(int milliseconds) => $"trigger = {Trigger(TriggerTypeEnum.Cd, milliseconds)}";

    protected int Event(int logic, params int[] numbers) =>
        Row("tb_frame_event", $"skill_logic = {logic}, params_misc = {List(numbers)}");

    /// <summary>A spell that lays one impact at frame 0 of a cast of half a second.</summary>
    protected int Spell(int impact, int rule = Nearest, string columns = "", string spellColumns = "") =>
        Timeline([0, Event(1, impact, Rate.Whole, 1)], rule, columns, spellColumns);

    /// <summary>A spell with these pairs of frame and event. Its tb_active_skill row has the same id.</summary>
    protected int Timeline(int[] events, int rule = Nearest, string columns = "", string spellColumns = "") =>
        SpellOf(Row("tb_active_skill", $"target = {rule}, frame_event = {List(events)}, {columns}"), spellColumns);

    protected int Passive(int impact, int rule, int trigger, string columns = "") => SpellOf(
        Row("tb_passive_skill", $"effect_id = {impact}, target = {rule}, trigger = {trigger}, {columns}"),
        "spell_type = 2");

    /// <summary>Makes a unit cast a spell that it need not own, and lets the first frame of the cast pass.</summary>
    protected void Cast(RumbleCharacterController caster, int spell)
    {
        caster.skillCtrl.UseTempSkill(spell);
        Step();
    }

    protected void Lay(RumbleCharacterController caster, int impact, int rule = Nearest) =>
        Cast(caster, Spell(impact, rule));

    /// <summary>Makes a hero wear one modifier, which adds to a number of a row of a spell.</summary>
    protected void Wear(
        RumbleCharacterController hero, int spell, SkillModifyType part, int row, int index, int amount)
    {
        var heroId = hero.info.curInfo.configId;
        var modifier = Row("tb_add_skill", $$"""
            target_type = 1, target_id = {{heroId}}, skill_id = {{spell}}, change_type = {{(int)part}},
            change_id = {{row}}, change_misc = { {{index}} }, add_type = { 1 }, add_value = { {{amount}} }
            """);
        Answer("get_addSkill_cids_wore", $"{{ {{ heroId = {heroId}, addSkillId = {modifier} }} }}");
        Scene.skillModifierCtrl.FreshModifiers();
    }

    /// <summary>Lets a unit choose among its own skills once. True if it is casting then.</summary>
    protected static bool Attack(RumbleCharacterController unit)
    {
        unit.skillCtrl.TryFindHostileAndUse(out var isCasting);
        return isCasting;
    }

    /// <summary>Asserts that no impact is on a unit and that none has left anything behind.</summary>
    protected static void AssertUntouched(RumbleCharacterController unit)
    {
        Assert.Empty(unit.impactCtrl.impacts.Select(impact => $"{impact.type} from a skill in {impact.owner.state}"));
        Assert.All(unit.restrictFlag, restriction => Assert.Equal(0, restriction.Value));
        Assert.All(unit.info.curInfo.attrs, attr => Assert.Equal(unit.info.GetBasicAttr(attr.Key), attr.Value));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (unit.outerSpeed, unit.skillSpeed));
        Assert.True(float.IsFinite(unit.position.x + unit.position.y));
    }

    /// <summary>The hit points that a unit is missing.</summary>
    protected static int Lost(RumbleCharacterController unit) => (int)(unit.damageable.maxHp - unit.damageable.curHp);

    protected static string List(IEnumerable<int> numbers) => $"{{ {string.Join(", ", numbers)} }}";

    protected static string Spells(params int[] spells) => $"spells = {List(spells)}";

    private int SpellOf(int skill, string columns)
    {
        Define("tb_spell", $"{{ id = {skill}, skill_id = {skill}, {columns} }}");
        return skill;
    }
}
