using Wayfarer.Host.Packages;

namespace Wayfarer.App.Tests;

public sealed class StartTests : AppTest
{
    [Fact]
    public void TheSampleBootsHeadless() => GameProcess.Succeed("--headless", "--data", DataFolder, "--frames", "300");

    [Theory]
    [InlineData("--frames 2", "The boot did not finish")]
    [InlineData("--scenario assert(false,'wrong')", "wrong")]
    [InlineData("--scenario wait(1)Native.Log.Error('unasked')", "unasked")]
    [InlineData("--scenario wait(1)expect_error('promised')", "promised")]
    [InlineData("--frames 100 --scenario wait(9)", "before the scenario did")]
    public void AnAutomatedRunFailsWhenSomethingIsWrong(string options, string reason)
    {
        var arguments = options.Split(' ').Select(word => word.Contains('(') ? Write("scenario.lua", word) : word);
        using var game = new GameProcess(["--headless", "--data", DataFolder, .. arguments]);
        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(reason, game.Output);
    }

    [Theory]
    [InlineData("display", "There is no display")]
    [InlineData("OpenGL", "OpenGL 3.3 is not available")]
    [InlineData("font", "--font")]
    [InlineData("content", "pack it again")]
    [InlineData("intact content", "pack it again")]
    public void WhatIsMissingIsToldInOneSentence(string missing, string advice)
    {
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
            if (missing == "OpenGL")
                start.Environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        });

        Assert.Equal(1, game.WaitForExit());
        Assert.Contains(advice, game.Output.TrimEnd().Split('\n')[^1]);
        Assert.DoesNotContain("   at ", game.Output);
    }

    private string DamagedGame()
    {
        var folder = Scratch("damaged");
        PackedGame.Write(folder, "1", [], [new PackageEntry("a", [1, 2, 3])]);
        File.WriteAllText(Directory.GetFiles(PackedGame.PackageFolder(folder), "*.bin")[0], "abc");
        return folder;
    }
}
