/*
 * Runs the packer as a process of its own on small broken games and compares what it prints with
 * the exact messages an author should see. Each test writes a game below the scratch folder, packs
 * it, and keeps or looks for the lines that matter. Two tests expect exit code 1 and a full,
 * ordered list of faults; the last expects success with warnings. A change to the wording of a
 * message has to be made here too.
 */
namespace Wayfarer.App.Tests;

/// <summary>Mistakes of a game's author that the packer must name once, in the author's terms.</summary>
public sealed class AuthorFaultTests : AppTest
{
    /// <summary>
    /// Columns that both map rows share, kept out of the way so that the rows differ visibly in id
    /// and data_path alone.
    /// </summary>
    private const string MapColumns = "type = 1, module_id = 0, index = 0, time = 0, team_type = 0, sever_refresh = 0";

    [Fact]
    public void AFaultyMapIsOneFaultAndARowThatNamesAMissingMapNamesItsFile()
    {
        Write("game/scripts/main.lua", "");
        // With two dollar signs, single braces are plain Lua and double ones insert a value.
        Write("game/scripts/config/tb_map.lua", $$"""
            return {
                { id = 1, data_path = "glade", {{MapColumns}} },
                { id = 2, data_path = "glde", {{MapColumns}} },
            }
            """);
        // The grid is three cells by one, so 9,9 lies outside it. The monster stands on the
        // seventh line, and its value starts at column 14, after "monster 1 at=". The mark a is
        // used by respawn, so it adds no fault of its own.
        Write("game/maps/glade.map", "cell .\nmap 1\ngrid\n.a.\nend\nrespawn at=a\nmonster 1 at=9,9");

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        // The filter keeps any line that mentions a .map file, so a second complaint about glade,
        // such as one from row 1 that names it, would fail the test.
        Assert.Equal(
            [
                "maps/glade.map: line 7, column 14: (9.00, 9.00) is outside the grid",
                "scripts/config/tb_map.lua: row 2, data_path: no map maps/glde.map, which would give " +
                "Assets/Content/Battle/Prefabs/Map/MapObjDataScript/glde/glde_Data.asset",
            ],
            packer.Output.Split('\n').Where(line => line.Contains(".map", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFaultNamesTheSourceFileAndAFileThatDiffersFromAMissingOneInCaseOrInASlipOfItsFolder()
    {
        Write("game/scripts/main.lua", "");
        Write("game/content/Figures/Wren.prefab", "{}");
        Write("game/content/Portrait/sela.prefab", "{}");
        // The three templates cover the three outcomes: A errs in case alone, B writes Portraits
        // for Portrait, and C names a folder too unlike the real one to earn a hint.
        Write("game/content/A.prefab", """{ "extends": "Assets/Content/Figures/wren.prefab" }""");
        Write("game/content/B.prefab", """{ "extends": "Assets/Content/Portraits/sela.prefab" }""");
        Write("game/content/C.prefab", """{ "extends": "Assets/Content/Units/sela.prefab" }""");

        using var packer =
            new GameProcess(["pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile]);

        Assert.Equal(1, packer.WaitForExit());
        // Trimming removes the carriage return that Windows leaves after the split.
        Assert.Equal(
            [
                "content/A.prefab: it extends \"Assets/Content/Figures/wren.prefab\", which does not exist; " +
                "there is content/Figures/Wren.prefab, whose name differs in case",
                "content/B.prefab: it extends \"Assets/Content/Portraits/sela.prefab\", which does not exist; " +
                "there is content/Portrait/sela.prefab, in another folder",
                "content/C.prefab: it extends \"Assets/Content/Units/sela.prefab\", which does not exist",
            ],
            packer.Output.Split('\n').Select(line => line.TrimEnd()).Where(line => line.StartsWith("content/")));
    }

    [Fact]
    public void AFileInAFolderThatDoesNotTakeItsKindIsWarnedOfAndTheRestIsPacked()
    {
        Write("game/scripts/main.lua", "");
        Write("game/scripts/ui/Roll.prefab", "{}");
        Write("game/content/ui/roll.lua", "return {}");
        // Empty text would be a fault in maps/, since it has no grid. Here it must pass, because a
        // map in content/ is not read as one.
        Write("game/content/glade.map", "");
        Write("game/content/ui/Fine.prefab", "{}");

        var output = GameProcess.Succeed("pack", Scratch("game"), Scratch("out"), "--version", "1", "--key", KeyFile);

        string[] warnings =
        [
            "warning: scripts/ui/Roll.prefab: it is left out, as scripts/ takes Lua scripts (.lua) only; " +
            "templates, pictures and sounds belong in content/",
            "warning: content/ui/roll.lua: this script is packed as a plain file, which nothing reads; " +
            "scripts belong in scripts/",
            "warning: content/glade.map: this map is packed as a plain file, which nothing reads; maps belong in maps/",
        ];
        Assert.All(warnings, warning => Assert.Contains(warning, output));
        // A template in its proper folder must not be mentioned, or the warnings would drown in
        // noise.
        Assert.DoesNotContain("Fine.prefab", output);
    }
}
