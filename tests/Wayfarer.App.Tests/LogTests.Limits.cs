/*
 * Pushes the log, the memory and the disk to their limits and checks that the game still plays.
 * Floods of ever new errors must stay within fixed sizes. The disk tests need root, as they mount
 * a small tmpfs, fill it or make it read-only, and then read which files survived. Two more cases
 * use a data folder that cannot be created and expect one message and no folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wayfarer.App.Tests;

public sealed partial class LogTests
{
    [Fact]
    public void AScriptErrorThatNamesItsFrameInEveryUpdateLeavesTheLogSmall()
    {
        // The frame number makes each error text new, so merging identical lines would not be
        // enough to keep the log small.
        Play(Write("changing.lua", """
            wait_for("Title/Play")
            expect_error("fails in frame")
            game.eval([[
                local timers = require "core.timers"
                local update, frame = timers.update, 0
                timers.update = function(...)
                    update(...)
                    frame = frame + 1
                    error("fails in frame " .. frame)
                end
            ]])
            wait_frames(20000)
            """), "--headless");

        // One MiB for 20,000 failing frames leaves about 52 bytes for each.
        Assert.InRange(new FileInfo(Path.Combine(DataFolder, "log.txt")).Length, 0, 1024 * 1024);
    }

    [Fact]
    public void EverNewLongErrorTextsKeepAnAutomatedRunsMemoryBounded()
    {
        // Each error is 200 KB and new; a run that kept thousands of them whole would take gigabytes.
        var output = Play(Write("long.lua", """
            wait_for("Title/Play")
            expect_error("expected long")
            local tail = string.rep("x", 200 * 1024)
            for i = 1, 5000 do Native.Log.Error("expected long " .. i .. " " .. tail) end
            collectgarbage()
            for line in io.lines("/proc/self/status") do
                local peak = line:match("^VmHWM:%s*(%d+) kB")
                if peak then print("peak resident kB", peak) end
            end
            """), "--headless");

        // The figure is the highest that the process ever reached, so collecting garbage before
        // reading it hides no earlier peak.
        var peak = Regex.Match(output, @"peak resident kB\t(\d+)");
        Assert.True(peak.Success, "the scenario did not print its peak");
        // The unit is kB, so the bound is 1 GiB, about as much as the 5,000 texts hold at one byte
        // per character.
        Assert.InRange(long.Parse(peak.Groups[1].Value, CultureInfo.InvariantCulture), 0, 1024 * 1024);
    }

    [RootFact]
    public void ASecondStartOnAFullDiskKeepsTheLastLogThatHasLines() => OnSmallDisk("size=1m", disk =>
    {
        File.WriteAllText(Path.Combine(disk, "log.txt"), "the run before");
        Fill(Path.Combine(disk, "filler"));
        // The first start moves the old log aside but has no room for lines of its own. The second
        // must not move that empty log over the one worth keeping.
        PlayToTitle(disk);
        PlayToTitle(disk);

        Assert.Equal("the run before", File.ReadAllText(Path.Combine(disk, "log-previous.txt")));
    });

    [RootFact]
    public void AFullDiskIsSeenEvenWhenRenamingTheLastLogFreesAPage() => OnSmallDisk("size=1m", disk =>
    {
        // Moving the last log onto this file deletes it and frees its page, so a little can be
        // written again although the disk is as good as full.
        File.WriteAllText(Path.Combine(disk, "log-previous.txt"), "the run before that");
        File.WriteAllText(Path.Combine(disk, "log.txt"), "the run before");
        Fill(Path.Combine(disk, "filler"));
        PlayToTitle(disk);

        Assert.Equal("the run before", File.ReadAllText(Path.Combine(disk, "log-previous.txt")));
    });

    [RootFact]
    public void TheDefaultDataFolderOnAReadOnlyDiskIsNamedInOneSentence() => OnSmallDisk("size=1m,ro", disk =>
    {
        var shared = Path.Combine(disk, "share");
        // No "--data" is given, so the game picks its default folder, which the variable places on
        // the read-only disk.
        using var game = new GameProcess(
            ["--headless", "--scenario", Write("title.lua", AtTheTitleUnmade)],
            start => start.Environment["XDG_DATA_HOME"] = shared);

        AssertPlaysWithNothingSaved(game, Path.Combine(shared, "Wayfarer"));
    });

    [RootFact]
    public void UnreadablePreferencesOnAReadOnlyDiskAreLeftAsTheyAreAndTheGamePlays() => OnSmallDisk("size=1m", disk =>
    {
        var preferences = Path.Combine(disk, "preferences.json");
        File.WriteAllText(preferences, "{ \"volume.Music\": { \"int\"");
        // The cut-off JSON has to be written first, as nothing can be written after the remount.
        Run("mount", "-o", "remount,ro", disk);
        var output = PlayToTitle(disk);

        Assert.Contains($"The preferences in {preferences} are unreadable and could not be set aside "
            + "(Read-only file system), so the defaults are used", output);
        Assert.Equal("{ \"volume.Music\": { \"int\"", File.ReadAllText(preferences));
    });

    [Fact]
    public void AGivenDataFolderThatCannotBeMadeIsNamedAndTheGamePlays()
    {
        // The parent is a plain file, so creating the folder fails whatever rights the user has,
        // and this test needs no root.
        var inAFile = Path.Combine(Write("a file", ""), "data");
        using var game = new GameProcess(
            ["--headless", "--data", inAFile, "--scenario", Write("title.lua", AtTheTitleUnmade)]);

        AssertPlaysWithNothingSaved(game, inAFile);
    }

    /// <summary>
    /// Setting a preference gives the game something to save, and the 120 frames give it time to
    /// try and to complain again if it would.
    /// </summary>
    private const string AtTheTitleUnmade = """
        wait_for("Title/Play")
        print("at the title", find_text("cannot be made") ~= nil)
        Native.PlayerPrefsX.SetInt("tried", 1)
        wait_frames(120)
        """;

    private static void AssertPlaysWithNothingSaved(GameProcess game, string folder)
    {
        game.AssertSucceeds();
        Assert.Equal("true", ReachedTitle.Match(game.Output).Groups[1].Value);
        // The path is escaped because it goes into a pattern, and a single match proves that the
        // message is not repeated.
        Assert.Single(Regex.Matches(game.Output, $"The data folder {Regex.Escape(folder)} cannot be made \\(.*\\): "
            + "the game plays, but nothing is saved in this run."));
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>Runs a test on a tmpfs of its own, mounted with these options, and unmounts it after.</summary>
    private void OnSmallDisk(string options, Action<string> test)
    {
        var disk = Scratch("disk");
        Directory.CreateDirectory(disk);
        // Mounted before the try, so a failed mount is not followed by an unmount of something
        // that is not there.
        Run("mount", "-t", "tmpfs", "-o", options, "tmpfs", disk);
        try
        {
            test(disk);
        }
        finally
        {
            // Runs after a failed test too; "-l" detaches the disk even while something still uses
            // it.
            Run("umount", "-l", disk);
        }
    }
}
