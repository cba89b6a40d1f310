/*
 * Starts the game with all sorts of command lines and surroundings, and checks how it ends and
 * what it tells the user. Most tests run a GameProcess to its end, expect exit code 1 and look for
 * a phrase in the output. Wherever the message is meant for a player, they also make sure that no
 * stack trace or exception name gets into it.
 */
using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

public sealed class StartTests : AppTest
{
    [Fact]
    public void TheSampleBootsHeadless() => GameProcess.Succeed("--headless", "--data", DataFolder, "--frames", "300");

    /// <summary>
    /// A run also fails when an error that the scenario expected never comes, and when the scenario
    /// itself stops with an error, even one that it announced.
    /// </summary>
    [Theory]
    [InlineData("--frames 2", "The boot did not finish")]
    [InlineData("--scenario assert(false,'wrong')", "wrong")]
    [InlineData("--scenario wait(1)Native.Log.Error('unasked')", "unasked")]
    [InlineData("--scenario wait(1)expect_error('promised')", "promised")]
    [InlineData("--scenario expect_error('boom')error('boom')", "boom")]
    [InlineData("--frames 100 --scenario wait(9)", "before the scenario did")]
    public void AnAutomatedRunFailsWhenSomethingIsWrong(string options, string reason)
    {
        // The options are split at spaces, so the scripts in the rows contain none. A word with a
        // parenthesis is taken for a script: it is written to a file and replaced by the path, so
        // "--scenario wait(9)" becomes --scenario and that path.
        var arguments = options.Split(' ').Select(word => word.Contains('(') ? Write("scenario.lua", word) : word);
        using var game = new GameProcess(["--headless", "--data", DataFolder, .. arguments]);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, game.Output);
    }

    [Theory]
    [InlineData("display", "There is no display")]
    [InlineData("OpenGL", "OpenGL 3.3 is not available")]
    [InlineData("font", "--font")]
    [InlineData("content", "give --content a packed game")]
    [InlineData("intact content", "pack it again")]
    public void WhatIsMissingIsToldInOneSentence(string missing, string advice)
    {
        // Every row gets a working display, and then just the thing that it names is spoilt, so
        // that no other lack can be reported first.
        using var display = new VirtualDisplay();
        string[] options = missing switch
        {
            "font" => ["--font", Write("font.ttf", "not a font")],
            "content" => ["--content", Scratch("nothing")],
            "intact content" => ["--content", DamagedGame()],
            _ => [],
        };

        using var game = new GameProcess(["--data", DataFolder, "--frames", "1", .. options], start =>
        {
            display.Use(start);
            if (missing == "display")
                start.Environment.Remove("DISPLAY");
            // Makes Mesa report version 2.1, below the 3.3 that the game asks for.
            if (missing == "OpenGL")
                start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        });

        Assert.Equal(1, game.WaitForExit());
        // The advice must be in the last line, where a user looks first; earlier lines may hold
        // other output. Below, "   at " is how .NET begins each line of a stack trace.
        Assert.Contains(advice, game.Output.TrimEnd().Split('\n')[^1]);
        Assert.DoesNotContain("   at ", game.Output);
    }

    /// <summary>
    /// In several rows an option lacks its value and another option follows. "--seed --frames 5"
    /// must complain about --seed and not take "--frames" for the seed.
    /// </summary>
    [Theory]
    [InlineData("--headless --seed x", "--seed")]
    [InlineData("--headless --frames abc", "--frames")]
    [InlineData("--headless --frames -5", "--frames")]
    [InlineData("--data --headless --frames 1", "--data")]
    [InlineData("--headless --frames 1 --content MISSING", "--content")]
    [InlineData("--headless --bogus", "--bogus")]
    [InlineData("--headless --seed --frames 5", "--seed")]
    [InlineData("--headless --frames 5 --data", "--data")]
    [InlineData("pack sample OUT", "--version")]
    public void ABadCommandLineGetsOneSentenceThatNamesTheOption(string options, string option)
    {
        var arguments = options.Split(' ').Select(word => word
            .Replace("FILE", Write("file", "not a folder"), StringComparison.Ordinal)
            .Replace("MISSING", Scratch("missing"), StringComparison.Ordinal)
            .Replace("OUT", Scratch("out"), StringComparison.Ordinal));
        using var game = new GameProcess(arguments);

        Assert.Equal(1, game.WaitForExit());
        var sentence = Assert.Single(game.Output.TrimEnd().Split('\n'));
        Assert.Contains(option, sentence);
        Assert.DoesNotContain("System.", sentence);
        // In "--data --headless" the second word must not be taken for the name of a data folder
        // and created.
        Assert.False(Directory.Exists("--headless"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheConsoleShowsWarningsOrEverythingInUtf8AndTheFileKeepsAll(bool isVerbose)
    {
        var scenario = Write(
            "log.lua", "wait_for('Title/Quit') Native.Log.Info('一 quiet') Native.Log.Warning('二 loud')");
        // ISO-8859-1 has no code for 一 or 二, so they arrive intact only if the console output is
        // UTF-8 whatever the locale says.
        using var game = new GameProcess(
            ["--headless", "--data", DataFolder, "--scenario", scenario, .. isVerbose ? ["--verbose"] : (string[])[]],
            start => start.Environment["LC_ALL"] = "en_US.ISO-8859-1");

        game.AssertSucceeds();
        Assert.Contains("Warning: 二 loud", game.Output);
        Assert.Equal(isVerbose, game.Output.Contains("一 quiet", StringComparison.Ordinal));
        var file = File.ReadAllText(Path.Combine(DataFolder, "log.txt"));
        // The file has the quiet line in both rows, also when the console left it out.
        Assert.Contains("一 quiet", file);
        Assert.Contains("Warning: 二 loud", file);
    }

    /// <summary>
    /// Packs one entry of three bytes and overwrites it with three others. The size still agrees
    /// with the manifest, so only the hash can give the damage away.
    /// </summary>
    private string DamagedGame()
    {
        var folder = Scratch("damaged");
        PackedGame.Write(folder, "1", [], [new PackageEntry("a", [1, 2, 3])]);
        File.WriteAllText(Directory.GetFiles(PackedGame.PackageFolder(folder), "*.bin")[0], "abc");
        return folder;
    }
}
