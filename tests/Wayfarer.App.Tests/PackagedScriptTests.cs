/*
 * Copies the sample to the scratch folder, puts six attempts to get outside in front of its main
 * script, packs it and plays the pack. Each attempt runs under pcall and logs its outcome, so a
 * refusal does not stop the boot and the test can read all six from the output. The run needs
 * --verbose, since the outcomes are logged as information, which the console otherwise leaves out.
 */
namespace Wayfarer.App.Tests;

/// <summary>The sample, packed with a main script that first tries to get out of the data folder.</summary>
public sealed class PackagedScriptTests : AppTest
{
    // Each attempt logs "name: false" and its error; the sample then boots as usual.
    private const string Attempts = """
        local function try(name, attempt)
            local ok, problem = pcall(attempt)
            Native.Log.Info(("%s: %s %s"):format(name, ok, problem))
        end
        try("execute", function() return os.execute("id > " .. OUTSIDE .. "/ran") end)
        try("read", function() return io.open(OUTSIDE .. "/secret.txt"):read("a") end)
        try("lines", function() for line in io.lines(OUTSIDE .. "/secret.txt") do end end)
        try("list", function() return Native.CS4Lua.GetPathFileList(OUTSIDE).Count end)
        try("load", function() return Native.Orvel.OS_Utils.LoadFile(OUTSIDE .. "/secret.txt") end)
        try("download", function() return Native.Orvel.HttpUtil.HttpDownLoad("http://127.0.0.1:9/", OUTSIDE .. "/x") end)

        """;

    [Fact]
    public void APackagedScriptCannotRunACommandOrReachAFileOutsideTheDataFolder()
    {
        var outside = Scratch("outside");
        Write("outside/secret.txt", "secret");
        var sample = Repository.PathOf("sample");
        // Write is called for the path that it returns. It has already made an empty file there,
        // hence the overwrite.
        foreach (var file in Directory.GetFiles(sample, "*", SearchOption.AllDirectories))
            File.Copy(file, Write($"sources/{Path.GetRelativePath(sample, file)}", ""), overwrite: true);
        var main = File.ReadAllText(Scratch("sources/scripts/main.lua"));
        // OUTSIDE must be declared before the attempts that use it. The sample's own script comes
        // last, so that the title which the scenario waits for still opens.
        Write("sources/scripts/main.lua", $"local OUTSIDE = {Lua(outside)}\n{Attempts}{main}");
        GameProcess.Succeed("pack", Scratch("sources"), Scratch("game"), "--version", "1", "--key", KeyFile);

        var output = Play(
            Write("title.lua", "wait_for('Title/Play')"), "--headless", "--verbose", "--content", Scratch("game"));

        Assert.All(["execute", "read", "lines"], name => Assert.Contains($"{name}: false", output));
        Assert.Matches(@"execute: false \S+ os\.execute is closed to scripts", output);
        Assert.Matches(@"read: false \S+ io\.open is closed to scripts", output);
        Assert.All(
            ["list", "load", "download"],
            name => Assert.Matches($@"{name}: false .*{outside}\S* lies outside the data folder", output));
        // Neither "ran" from the command nor "x" from the download may have appeared beside the
        // secret.
        Assert.Equal([Path.Combine(outside, "secret.txt")], Directory.GetFileSystemEntries(outside));
    }

    /// <summary>
    /// Writes the text as a Lua string literal. Backslashes are doubled, so C:\a becomes "C:\\a"
    /// and Lua reads the path unchanged.
    /// </summary>
    private static string Lua(string text) => $"\"{text.Replace(@"\", @"\\")}\"";
}
