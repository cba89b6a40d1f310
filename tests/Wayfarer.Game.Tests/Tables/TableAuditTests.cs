/*
 * Checks the audit that reads Lua table modules and lists their faults before a client loads them.
 * Most tests pass module sources to the Audit helper, which packs them as entries, runs
 * TableAudit.OfScripts with the test's assets and answers the faults as text. Comparing the whole
 * list also proves that nothing else is reported. Two tests leave the audit aside: one checks the
 * references declared on the row classes, the other the log of a missing row.
 */
using System.Text;
using Wayfarer.Host.Packages;
using Wayfarer.Tables;

namespace Wayfarer.Game.Tests.Tables;

public sealed class TableAuditTests : TableTest
{
    // Fills the integers that a test leaves out, as a game's own helper would.
    private const string Whole = """
        local function whole(columns, rows)
            for _, row in ipairs(rows) do
                for column in columns:gmatch("%S+") do
                    if row[column] == nil then row[column] = 0 end
                end
            end
            return rows
        end
        """;

    /// <summary>
    /// Names are parted by spaces, as the pattern in whole expects. A column missing here would
    /// stay nil and add a fault to the tests.
    /// </summary>
    private const string SpellIntegers = "spell_type skill_id is_warm wuxing zhanli alert_daduan";

    /// <summary>
    /// The space before the closing quote of the first part keeps effect_position and effect_type
    /// apart.
    /// </summary>
    private const string ArtIntegers =
        "res_start res_process res_end loop_time end_time effect_start_time effect_time effect_target effect_position " +
        "effect_type effect_toward";

    [Fact]
    public void Every_fault_of_every_table_is_found_with_its_row_and_column()
    {
        // Row 4 is clean, because a column set to nil is simply absent and whole fills it with 0.
        // The same filling gives rows 2 and 4 a skill_id of 0, which names no row and is not
        // looked up.
        var faults = Audit(
            ("config/tb_spell.lua", $$"""
                {{Whole}}
                return whole("{{SpellIntegers}}", {
                    { id = 1, skill_id = 20, nmae = "Cut" },
                    { id = 2, zhanli = 3.5, is_warm = "yes", name = 7 },
                    { id = 3, skill_id = 21 },
                    { id = 4, wuxing = nil },
                })
                """),
            ("config/tb_active_skill.lua", """
                return { { id = 20, trigger = 0, special_trigger = 0, priority = 0, art_id = 0, skill_time = 0,
                    attack_range = 0, is_taunt = 0, is_alert = 0, target = 0, target_type = 0, switch_target = 0,
                    redetermine = 0, frame_event = { 1, "x" } } }
                """),
            ("config/tb_skil_art.lua", "return {}"));

        // Faults follow the order of the modules and then of the rows, but within row 2 not the
        // order of the source. The dangling skill_id of row 3 comes last, after the faults of all
        // the modules. List places count from 1, so "x" is frame_event[2].
        Assert.Equal(
        [
            "scripts/config/tb_spell.lua: row 1, nmae: the client has no such column; the nearest is 'name'; " +
            "one that only the scripts read is listed in \"script_columns\"",
            "scripts/config/tb_spell.lua: row 2, name: it must be a text, not 7",
            "scripts/config/tb_spell.lua: row 2, is_warm: it must be a whole number, not the text \"yes\"",
            "scripts/config/tb_spell.lua: row 2, zhanli: 3.5 is not a whole number",
            "scripts/config/tb_active_skill.lua: row 20, frame_event[2]: it must be a whole number, not the text \"x\"",
            "scripts/config/tb_skil_art.lua: the client has no table tb_skil_art; the nearest is 'tb_skill_art'",
            "scripts/config/tb_spell.lua: row 3, skill_id: no row 21 in tb_active_skill or tb_passive_skill",
        ], faults);
    }

    [Fact]
    public void Named_assets_are_looked_up_by_their_kind_and_the_scripts_own_columns_by_their_pattern()
    {
        // The same name exists once as a template and once as a picture, so each column must look
        // in its own folder.
        Assets.Add("Assets/Content/Battle/Prefabs/Charactor/effect/slash.prefab", "{}");
        Assets.Add("Assets/Content/Portraits/slash.png", "");

        // The pattern of icon turns "slash" into Assets/Content/Portraits/slash.png, while note =
        // true only permits the column. Row 3 shows that an empty text and an absent script column
        // ask for no asset.
        var faults = Audit(("config/tb_skill_art.lua", $$"""
            {{Whole}}
            return {
                script_columns = { icon = "Assets/Content/Portraits/%s.png", note = true },
                rows = whole("{{ArtIntegers}}", {
                    { id = 1, res_effect = "slash", icon = "slash", note = "fine" },
                    { id = 2, res_effect = "slahs", icon = "slahs" },
                    { id = 3, res_effect = "" },
                }),
            }
            """));

        Assert.Equal(
        [
            "scripts/config/tb_skill_art.lua: row 2, res_effect: " +
            "no template Assets/Content/Battle/Prefabs/Charactor/effect/slahs.prefab",
            "scripts/config/tb_skill_art.lua: row 2, icon: no picture Assets/Content/Portraits/slahs.png",
        ], faults);
    }

    [Fact]
    public void A_module_that_fails_is_reported_without_the_packers_stack_and_the_others_are_still_checked()
    {
        var faults = Audit(
            ("config/tb_spell.lua", "error('the spells are broken')"),
            ("config/tb_skill_art.lua", $$"""
                {{Whole}}
                return whole("{{ArtIntegers}}", { { id = 1, res_efect = "x" } })
                """));

        Assert.Equal(2, faults.Count);
        // The dot does not match a line break, so a stack trace after the message would fail this
        // pattern.
        Assert.Matches(@"^scripts/config/tb_spell.lua: .*the spells are broken$", faults[0]);
        Assert.Contains("row 1, res_efect: the client has no such column; the nearest is 'res_effect'", faults[1]);
    }

    [Fact]
    public void Every_table_that_a_column_refers_to_is_a_table_of_the_client()
    {
        // The attributes name their tables as plain text, so the compiler cannot notice a
        // misspelled or removed table.
        var named = CfgTables.ByName.Values
            .SelectMany(table => table.RowClass.GetProperties())
            .SelectMany(column => column.GetCustomAttributes(typeof(RefersToAttribute), true).Cast<RefersToAttribute>())
            .SelectMany(attribute => attribute.Tables)
            .ToList();

        // Assert.All passes on an empty list, so this guards against finding no attributes at all.
        Assert.NotEmpty(named);
        Assert.All(named, table => Assert.Contains(table, CfgTables.ByName.Keys));
    }

    /// <summary>
    /// The second loop clears the debug hook and swallows errors with pcall, so the limit must hold
    /// even when a hook or a raised error alone would not stop the script. Each case may take as
    /// long as the limit lasts.
    /// </summary>
    [Theory]
    [InlineData("while true do turns = turns + 1 end")]
    [InlineData("while true do pcall(debug.sethook) pcall(function() while true do end end) end")]
    public void A_table_that_never_ends_is_a_fault_that_names_its_line_rather_than_a_hang(string loop)
    {
        var faults = Audit(("config/tb_spell.lua", $"local turns = 0\n{loop}"));

        var ranTooLong = $"it ran for more than {TableAudit.LongestRun} s, as if it never ends";
        Assert.Equal([$"scripts/config/tb_spell.lua: line 2: {ranTooLong}"], faults);
    }

    /// <summary>
    /// The cases are a syntax error, a runtime error, a module without a return and one that
    /// returns no table.
    /// </summary>
    [Theory]
    [InlineData("return { { id = 20 }", "line 1: '}' expected near <eof>")]
    [InlineData("local rows = {}\nrows.first.id = 20", "line 2: attempt to index a nil value (field 'first')")]
    [InlineData("local rows = { { id = 20 } }", "it must answer a table of rows")]
    [InlineData("return 5", "it must answer a table of rows")]
    public void A_table_that_fails_to_load_is_one_fault_at_its_line_and_the_rows_naming_it_are_not_blamed(
        string source, string fault)
    {
        // Both spells refer to active skills, and 21 would be missing even from a sound table.
        // While the rows of that table are unknown, neither reference is judged.
        var faults = Audit(
            ("config/tb_active_skill.lua", source),
            ("config/tb_spell.lua", $$"""
                {{Whole}}
                return whole("{{SpellIntegers}}", { { id = 1, skill_id = 20 }, { id = 2, skill_id = 21 } })
                """));

        Assert.Equal([$"scripts/config/tb_active_skill.lua: {fault}"], faults);
    }

    [Fact]
    public void A_module_that_every_table_requires_and_that_cannot_be_read_is_one_fault_at_its_own_line()
    {
        var faults = Audit(
            ("config/shared.lua", "local shared = {}\nfunction shared.rows(rows) return rows\nreturn shared"),
            ("config/tb_active_skill.lua", "return require(\"config.shared\").rows({ { id = 20 } })"),
            ("config/tb_spell.lua", "return require(\"config.shared\").rows({ { id = 1, skill_id = 20 } })"));

        Assert.Equal(["scripts/config/shared.lua: line 3: 'end' expected (to close 'function' at line 2) near 'return'"], faults);
    }

    [Fact]
    public void A_row_that_a_map_names_must_be_in_its_table_if_the_scripts_define_that_table()
    {
        // This calls the audit directly, because the helper passes no references from maps. Each
        // reference holds the file, the place in it, the table and the row id. Row 1 exists, row 2
        // does not, and tb_npc is not checked because no script defines it.
        var faults = TableAudit.OfScripts(
            [new PackageEntry("config/tb_spell.lua", Encoding.UTF8.GetBytes($$"""
                {{Whole}}
                return whole("{{SpellIntegers}}", { { id = 1 } })
                """))],
            Assets,
            [
                ("maps/vale.map", "line 3, column 9", "tb_spell", 1),
                ("maps/vale.map", "line 4, column 9", "tb_spell", 2),
                ("maps/vale.map", "line 5, column 5", "tb_npc", 7),
            ]);

        Assert.Equal(["maps/vale.map: line 4, column 9: no row 2 in tb_spell"], faults.Select(fault => fault.ToString()));
    }

    [Fact]
    public void A_row_that_the_scripts_lack_is_logged_with_the_rows_that_name_it()
    {
        Define("tb_active_skill", "{ id = 1011, trigger = 6000, special_trigger = 6000 }, { id = 1012, trigger = 300 }");
        Define("tb_skill_trigger", "{ id = 300 }");
        // Loads the rows that name 6000 before the lookup that fails.
        CfgTbActiveSkill.instance.GetAllRowData();

        Assert.Null(CfgTbSkillTrigger.instance.GetRowData(6000));

        Assert.Equal(1, ExpectError("表tb_skill_trigger id:6000找不到"));
        // One missing row gives one error and then a warning per column that names it, so row 1011
        // appears twice. Row 1012 names 300, which exists, and is not mentioned.
        Assert.Equal(
        [
            "tb_skill_trigger 6000 is named by tb_active_skill row 1011, column trigger.",
            "tb_skill_trigger 6000 is named by tb_active_skill row 1011, column special_trigger.",
        ], Lines.Where(line => line.Severity == Severity.Warning).Select(line => line.Text));
    }

    /// <summary>
    /// Modules are checked in the order given. Their keys start at config/, and the faults show
    /// them under scripts/.
    /// </summary>
    private List<string> Audit(params (string Key, string Source)[] scripts) =>
    [
        .. TableAudit.OfScripts(
                [.. scripts.Select(script => new PackageEntry(script.Key, Encoding.UTF8.GetBytes(script.Source)))],
                Assets)
            .Select(fault => fault.ToString()),
    ];
}
