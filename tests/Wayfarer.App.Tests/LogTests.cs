/*
 * Checks what reaches the terminal and log.txt when a scenario logs far too much or when writing
 * fails. Repeated, similar and unrelated lines must each shrink to a few lines and a count,
 * without hiding an unexpected error. The failure tests use a full device, a blocked name for the
 * last log, and small disks that are full or read-only. There the player must be told once, the
 * game must play on and the last run's log must survive.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Wayfarer.App.Tests;

public sealed partial class LogTests : AppTest
{
    /// <summary>
    /// Prints whether the notice is on the screen, then makes two kinds of write, a preference and
    /// a file, so that more than one could fail and be reported.
    /// </summary>
    private const string AtTheTitle = """
        wait_for("Title/Play")
        print("at the title", find_text("cannot be written") ~= nil)
        Native.PlayerPrefsX.SetInt("tried", 1)
        Native.Orvel.OS_Utils.SafeWriteAllText("notes.txt", "tried")
        wait_frames(120)
        """;

    [GeneratedRegex(@"^at the title\t(true|false)$", RegexOptions.Multiline)]
    private static partial Regex ReachedTitle { get; }

    [Fact]
    public void ALineRepeatedInQuickSuccessionIsWrittenOnceWithACount()
    {
        // Of the 100,000 equal lines one is written and 99,999 are counted. The two alternating
        // lines are each written once and get a count of 999 each, which makes the two matches
        // below.
        var output = Play(Write("repeat.lua", """
            wait_for("Title/Play")
            for _ = 1, 100000 do Native.Log.Warning("again and again") end
            for _ = 1, 1000 do
                Native.Log.Info("one of two")
                Native.Log.Info("two of two")
            end
            Native.Log.Info("done")
            """), "--headless", "--verbose");

        var log = File.ReadAllText(Path.Combine(DataFolder, "log.txt"));
        // The terminal and the file are held to the same rules.
        foreach (var text in new[] { output, log })
        {
            // A count that follows other lines quotes the line that it counts.
            Assert.Single(Regex.Matches(text, "again and again\n"));
            Assert.Matches(@"Warning: \.\.\. and 99,999 more like (it|""again and again"") in \d+ s", text);
            Assert.Single(Regex.Matches(text, "one of two\n"));
            Assert.Equal(2, Regex.Count(text, @"\.\.\. and 999 more like (it|""(one|two) of two"") in \d+ s"));
        }

        Assert.InRange(log.Length, 0, 64 * 1024);
    }

    [Fact]
    public void LinesOfOneShapeShowTheirFirstValuesThenACountThatSaysWhichLineItCounts()
    {
        // The texts differ in their number alone. Levels 1 to 8 are written and the other 992 are
        // counted, and the count quotes level 8 because another line came in between.
        var output = Play(Write("shape.lua", """
            wait_for("Title/Play")
            for level = 1, 1000 do Native.Log.Info("reached level " .. level) end
            Native.Log.Info("something else")
            """), "--headless", "--verbose");

        Assert.Contains("reached level 8\n", output);
        // This also rules out 90 to 99 and 900 to 999, which begin the same way.
        Assert.DoesNotContain("reached level 9", output);
        Assert.Matches(@"something else\n(.*\n)*.*\.\.\. and 992 more like ""reached level 8"" in \d+ s", output);
    }

    [Fact]
    public void LinesThatShareNoShapeAreCappedAndCounted()
    {
        // Each line is new even with its numbers set aside: the digits are spelt as letters.
        var output = Play(Write("varied.lua", """
            wait_for("Title/Play")
            for i = 1, 50000 do
                Native.Log.Info("line " .. tostring(i):gsub("%d", function(d) return string.char(103 + d) end))
            end
            """), "--headless", "--verbose");

        var log = File.ReadAllText(Path.Combine(DataFolder, "log.txt"));
        Assert.InRange(log.Length, 0, 320 * 1024);
        // The pattern asks for a count from 10,000 to 99,999, so at least a fifth of the 50,000
        // lines must have been left out in one go.
        foreach (var text in new[] { output, log })
            Assert.Matches(@"Warning: \.\.\. and \d{2},\d{3} more lines in \d+ s, not written", text);
    }

    [Fact]
    public void AnUnexpectedErrorAmongThousandsOfExpectedOnesStillFailsTheRun()
    {
        // The last text does not contain "expected number", so it alone counts as unexpected. It
        // comes after 6,000 expected errors, where a cap on lines might have swallowed it.
        using var game = new GameProcess(["--headless", "--data", DataFolder, "--scenario", Write("many.lua", """
            wait_for("Title/Play")
            expect_error("expected number")
            for i = 1, 6000 do Native.Log.Error("expected number " .. i) end
            Native.Log.Error("the one that was not expected")
            """)]);

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains("FAILED with 1 unexpected error(s). The first: the one that was not expected", game.Output);
    }

    [Fact]
    public void AFloodOfFaultyMessagesLeavesTheLogSmallAndTheQuitQuick()
    {
        using var flood = new RawSocketPeer(async (stream, end) =>
        {
            // Packs 32,768 two-byte frames into one 64 KiB block, so that each write brings a
            // burst of messages.
            var empties = Enumerable.Repeat<byte[]>([0x82, 0], 32 * 1024).SelectMany(frame => frame).ToArray();
            while (!end.IsCancellationRequested)
                await stream.WriteAsync(empties, end);
        });
        var scenario = Write("flood.lua", """
            expect_error("Receive msg length 0")
            wait_until(function() return find_text("Connected") end, "the connection", 3600)
            wait_frames(600)
            print("flooded")
            """);

        using var game = new GameProcess(
            ["--headless", "--data", DataFolder, "--scenario", scenario, "--game-server", flood.Url]);
        game.WaitUntil(() => game.Output.Contains("flooded\n"), "the flood");
        // Started once the scenario has printed its last line, so that just the quit is measured,
        // which a backlog of messages would slow down.
        var quitting = Stopwatch.StartNew();
        game.AssertSucceeds();

        Assert.InRange(quitting.Elapsed.TotalSeconds, 0, 1);
        Assert.InRange(new FileInfo(Path.Combine(DataFolder, "log.txt")).Length, 0, 64 * 1024);
        // The message must appear in full at least once before a count stands in for the rest.
        Assert.Matches(@"Receive msg length 0\n(.*\n)*.*more like (it|""Receive msg length 0"")", game.Output);
    }

    [Fact]
    public void ATerminalThatCannotBeWrittenIsNotedInTheLogAndTheGamePlaysOn()
    {
        var scenario = Write("title.lua", """
            expect_error("an error for the terminal")
            wait_for("Title/Play")
            Native.Log.Warning("a warning for the terminal")
            Native.Log.Error("an error for the terminal")
            wait_frames(60)
            """);

        // Both streams go to a device that is always full, as output sent to a file on a full disk does.
        using var game = Process.Start(new ProcessStartInfo(
            "/bin/sh",
            ["-c", "exec \"$0\" \"$@\" >/dev/full 2>/dev/full", "dotnet", typeof(GameRun).Assembly.Location,
                "--headless", "--data", DataFolder, "--scenario", scenario])
        {
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!;
        // The shell replaced itself by "exec", so this waits for the game and the exit code is the
        // game's own.
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(4)), "The game did not end.");

        var log = File.ReadAllText(Path.Combine(DataFolder, "log.txt"));
        // The terminal output is lost here, so the log explains a failure.
        Assert.True(game.ExitCode == 0, log);
        Assert.Contains("The standard output cannot be written (No space left on device)", log);
        Assert.Contains("The standard error cannot be written (No space left on device)", log);
    }

    [Fact]
    public void ALastLogThatCannotBeMovedAsideIsNamedAsTheCauseAndKept()
    {
        // A directory takes the name that the last log should move to, so the move fails even for
        // root.
        Directory.CreateDirectory(Path.Combine(DataFolder, LogFile.PreviousName));
        File.WriteAllText(Path.Combine(DataFolder, LogFile.Name), "the run before");

        // Uses the log class directly, as no game is needed to provoke this failure.
        using (var log = new LogFile(DataFolder))
        {
            log.WriteLine("this run");
            Assert.StartsWith($"The log cannot be written to {Path.Combine(DataFolder, LogFile.Name)}, as the last run's "
                + $"cannot be moved to {Path.Combine(DataFolder, LogFile.PreviousName)} (", log.TakeFailure());
        }

        // Read after the log is closed, so a late write would show too. The new line is given up
        // in order to keep the old text.
        Assert.Equal("the run before", File.ReadAllText(Path.Combine(DataFolder, LogFile.Name)));
    }

    [RootFact]
    public void AFullOrReadOnlyDiskIsToldOnceAndTheGamePlaysOnWithTheLastLogKept() => OnSmallDisk("size=1m", disk =>
    {
        // The old log is written before the disk is filled, as there would be no room for it
        // later.
        File.WriteAllText(Path.Combine(disk, "log.txt"), "the run before");
        Fill(Path.Combine(disk, "filler"));
        var full = PlayToTitle(disk);
        Assert.Contains($"The data folder {disk} cannot be written (No space left on device)", full);
        Assert.Equal("the run before", File.ReadAllText(Path.Combine(disk, "log-previous.txt")));

        // Freeing the space first leaves the read-only mount as the one cause of the second
        // failure.
        File.Delete(Path.Combine(disk, "filler"));
        File.WriteAllText(Path.Combine(disk, "log.txt"), "the run before");
        Run("mount", "-o", "remount,ro", disk);
        var readOnly = PlayToTitle(disk);
        Assert.Contains($"The data folder {disk} cannot be written (Read-only file system)", readOnly);
        Assert.Contains($"The log cannot be written to {disk}/log.txt", readOnly);
        // Nothing can be renamed on a read-only disk, so here the old log stays under its own
        // name, while on the full disk it was moved.
        Assert.Equal("the run before", File.ReadAllText(Path.Combine(disk, "log.txt")));
    });

    /// <summary>
    /// Plays a run on a disk that refuses writes, asserts the behaviour shared by the disk tests
    /// and answers the output for their own checks.
    /// </summary>
    private string PlayToTitle(string dataFolder)
    {
        using var game = new GameProcess(["--headless", "--data", dataFolder, "--scenario", Write("title.lua", AtTheTitle)]);
        // What the player was told once is no new error, so an automated run still passes.
        game.AssertSucceeds();
        Assert.Equal("true", ReachedTitle.Match(game.Output).Groups[1].Value);
        Assert.DoesNotContain("The preferences could not be saved", game.Output);
        // The bracket keeps out "The log cannot be written to ...", which may be printed as well;
        // the notice about the data folder must come exactly once.
        Assert.Single(Regex.Matches(game.Output, "cannot be written \\("));
        return game.Output;
    }

    private static void Fill(string path)
    {
        // Without a buffer each block goes straight to the disk, so the error is raised inside the
        // loop and not when the stream is closed.
        using var filler = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full, which is what was wanted.
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(program, arguments);
        process.WaitForExit();
        // A command that fails, such as a refused mount, ends the test here, before it could run
        // on the wrong disk.
        Assert.Equal(0, process.ExitCode);
    }
}
