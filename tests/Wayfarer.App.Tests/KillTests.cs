/*
 * Kills or interrupts real game processes and checks what the data folder holds afterwards. A
 * scenario raises one count in both the save and the preferences and prints it, so the printed
 * number is the least that the next start must find. The other tests cover the hold that a running
 * copy has on its folder, and a quit while a script loops for ever.
 */
using System.Text.RegularExpressions;

namespace Wayfarer.App.Tests;

public sealed partial class KillTests : AppTest
{
    /// <summary>
    /// With eight rounds, numbers 2 and 5 are killed during the boot and the other six while
    /// saving.
    /// </summary>
    private const int Kills = 8;

    /// <summary>Changes the save and a preference in every frame, and prints a count once it must be on disk.</summary>
    private const string KeepSaving = """
        wait_for("Title/Play")
        local preferences = Native.Preferences.Current
        local count = preferences:GetInt("count")
        print("found", count, game.eval('return require("server.save").section("probe").count or 0'))
        if os.getenv("ONLY_LOOK") then
            return
        end

        -- A large file takes long enough to write for kills to fall in the middle of it.
        preferences:SetString("ballast", ("x"):rep(1 << 20))
        while true do
            count = count + 1
            preferences:SetInt("count", count)
            game.eval('local save = require "server.save"; save.section("probe").count = ...; save.touch()', count)
            wait_frames(1)
            print("saved", count)
        end
        """;

    [GeneratedRegex(@"^found\t(\d+)\t(\d+)$", RegexOptions.Multiline)]
    private static partial Regex Found { get; }

    /// <summary>
    /// Searching from right to left makes the first match the last count printed.
    /// </summary>
    [GeneratedRegex(@"^saved\t(\d+)$", RegexOptions.Multiline | RegexOptions.RightToLeft)]
    private static partial Regex LastSaved { get; }

    [Fact]
    public void AKillAtAnyMomentLosesNeitherTheSaveNorThePreferences()
    {
        string[] arguments = ["--headless", "--data", DataFolder, "--scenario", Write("saving.lua", KeepSaving)];
        // The fixed seed gives the same delays in each run, though where in the game's work they
        // fall still varies.
        var random = new Random(1);
        var saved = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            // Rounds share one data folder, so each start reads what the previous kill left.
            using var game = new GameProcess(arguments);

            // Every third falls somewhere in the boot, which reads the file and writes the settings back.
            var isInBoot = kill % 3 == 2;
            if (!isInBoot)
                game.WaitUntil(() => LastSaved.IsMatch(game.Output), "the first save");
            Thread.Sleep(random.Next(isInBoot ? 1500 : 200));
            game.Kill();

            // A kill in the boot may come before the counts are printed. Then there is nothing to
            // compare, and the expected count carries over to the next round.
            if (Found.IsMatch(game.Output))
                AssertFound(saved, game.Output);
            if (LastSaved.Match(game.Output) is { Success: true } last)
                saved = int.Parse(last.Groups[1].Value);
        }

        // What a write cut short leaves behind goes at the next start; other files with the same ending stay.
        var leftover = Path.Combine(DataFolder, $"preferences.json.{Guid.NewGuid():N}.part");
        // The leftover has a preferences name with an identifier in it and must be gone after the
        // next start; "notes.part" shares just the ending and must stay.
        File.WriteAllText(leftover, "cut short");
        File.WriteAllText(Path.Combine(DataFolder, "notes.part"), "the player's own");

        // The variable makes the scenario return right after printing what it found, so this game
        // ends by itself.
        using var survivor = new GameProcess(arguments, start => start.Environment["ONLY_LOOK"] = "1");
        survivor.AssertSucceeds();
        AssertFound(saved, survivor.Output);
        Assert.Equal(
            [Path.Combine(DataFolder, "notes.part")],
            Directory.GetFiles(DataFolder, "*.part", SearchOption.AllDirectories));
    }

    [Fact]
    public void ASecondCopyIsKeptOffADataFolderThatOneIsPlayingWith()
    {
        string[] arguments = ["--headless", "--data", DataFolder, "--scenario", Write("saving.lua", KeepSaving)];
        using var first = new GameProcess(arguments);
        first.WaitUntil(() => LastSaved.IsMatch(first.Output), "the first save");

        using var second = new GameProcess(arguments);
        // The second copy must give up by itself while the first still runs.
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("Another copy of the game is playing with the data folder", second.Output);
        Assert.False(File.Exists(Path.Combine(DataFolder, "log-previous.txt")), "The first copy's log was moved.");
        first.Kill();

        // A killed copy holds the folder no longer.
        using var next = new GameProcess(arguments, start => start.Environment["ONLY_LOOK"] = "1");
        next.AssertSucceeds();
    }

    [Fact]
    public void ASecondRequestToQuitEndsAGameWhoseScriptsNeverReturn()
    {
        const string Stuck = """
            wait_for("Title/Play")
            print("stuck")
            game.eval("while true do end")
            """;
        using var game = new GameProcess(["--headless", "--data", DataFolder, "--scenario", Write("stuck.lua", Stuck)]);
        // The word is printed just before the loop begins, so from here the frame will not end.
        game.WaitUntil(() => game.Output.Contains("stuck", StringComparison.Ordinal), "the endless loop");

        // An interrupt and a termination are heard alike; the interrupt is ignored by a game started in the background.
        AskToQuit(game);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Assert.False(game.HasExited, "The first request is to quit after the frame, which the loop never ends.");
        AskToQuit(game);
        // A forced end must not look like a success, hence any exit code but 0.
        Assert.NotEqual(0, game.WaitForExit());

        static void AskToQuit(GameProcess game) =>
            System.Diagnostics.Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
    }

    /// <summary>
    /// Expects output that contains a "found" line; without one the parsing throws.
    /// </summary>
    private static void AssertFound(int saved, string output)
    {
        var found = Found.Match(output);
        var (preference, save) = (int.Parse(found.Groups[1].Value), int.Parse(found.Groups[2].Value));
        // The game may die after writing a count and before printing it, so a higher one is fine.
        // With 41 printed, finding 42 and 42 passes, while 40 and 40 or 42 and 41 fails.
        Assert.True(preference >= saved && save == preference, $"Saved {saved}, but found {preference} and {save}.");
    }
}
