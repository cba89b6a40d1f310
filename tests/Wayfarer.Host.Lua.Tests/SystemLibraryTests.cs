namespace Wayfarer.Host.Lua.Tests;

public class SystemLibraryTests : LuaTest
{
    private const string Closed = "is closed to scripts";

    [Theory]
    [InlineData("io.open(path)")]
    [InlineData("io.open(path, 'w')")]
    [InlineData("for line in io.lines(path) do end")]
    [InlineData("io.popen('id')")]
    [InlineData("io.input(path)")]
    [InlineData("io.output(path)")]
    [InlineData("io.tmpfile()")]
    [InlineData("io.stdout:write('x')")]
    [InlineData("os.execute('echo run > ' .. path .. '.ran')")]
    [InlineData("os.remove(path)")]
    [InlineData("os.rename(path, path .. '.moved')")]
    [InlineData("os.tmpname()")]
    [InlineData("os.getenv('HOME')")]
    [InlineData("os.exit(3)")]
    [InlineData("os.setlocale('C')")]
    [InlineData("require('io').open(path)")]
    [InlineData("package.loaded.os.execute('id')")]
    public void ScriptsCannotReachFilesProcessesOrTheEnvironmentThroughLua(string chunk)
    {
        var path = Path.Combine(DataFolder, "kept.txt");
        File.WriteAllText(path, "kept");
        Lua.Global.Set("path", path);

        var message = Assert.Throws<LuaException>(() => Lua.DoString(chunk, "script")).Message;

        Assert.Contains(Closed, message);
        Assert.Contains("script:1:", message);
        Assert.Equal(["kept.txt"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(path));
    }

    [Fact]
    public void TheClocksAndTheCalendarStay() => Assert.Equal(
        "true true 1970-01-01 02:00 3.0",
        Run("""
            return os.time() > 0, os.clock() >= 0, os.date("!%Y-%m-%d %H:%M", 7200),
              os.difftime(os.time({ year = 2000, month = 1, day = 1, hour = 12, sec = 3 }),
                os.time({ year = 2000, month = 1, day = 1, hour = 12 }))
            """));

    [Fact]
    public void TrustedScriptsKeepTheWholeLibrary()
    {
        var path = Path.Combine(DataFolder, "note.txt");
        File.WriteAllText(path, "note");
        using var trusted = new LuaState(new ScriptSurface(typeof(HostObject).Assembly) { OpensSystemLibraries = true });
        trusted.Global.Set("path", path);

        Assert.Equal(
            ["note", true],
            trusted.DoString("local file = io.open(path) return file:read('a'), os.getenv('PATH') ~= nil"));
    }
}
