namespace Wayfarer.App.Tests;

/// <summary>Boots the shipped sample against a content server, and watches what the launch screen shows.</summary>
public abstract class UpdateTest(PublishedUpdate update) : AppTest
{
    protected const string WatchTheBoot = """
        local shown
        wait_until(function()
            local line = find_text("下载资源中") or find_text("无法启动")
            if line and text_of(line) ~= shown then
                shown = text_of(line)
                print(shown)
            end
            return find("Title")
        end, "the title", math.huge)
        """;

    protected PublishedUpdate Update => update;

    protected string[] Options(string server) =>
        ["--headless", "--verbose", "--content", update.Shipped, "--content-server", server];

    private protected GameProcess Start(string server)
    {
        var scenario = Write("boot.lua", $"{WatchTheBoot}\nprint('reached the title')");
        return new GameProcess(["--data", DataFolder, "--scenario", scenario, .. Options(server)]);
    }

    /// <summary>Boots to the title, whatever errors are logged on the way, and answers the output.</summary>
    protected string BootDespiteErrors(string server)
    {
        using var game = Start(server);
        game.WaitForExit();
        Assert.Contains("reached the title", game.Output);
        return game.Output;
    }
}
