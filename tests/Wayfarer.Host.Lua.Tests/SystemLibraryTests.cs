/*
 * Checks that scripts on an ordinary surface can't use Lua's file, process and environment
 * functions, while clocks and dates still work. One theory calls the functions and then inspects
 * the disk, and one fact searches everything reachable from the globals for the real functions.
 * The last fact builds a second state with OpensSystemLibraries set and shows that the same calls
 * work there.
 */
namespace Wayfarer.Host.Lua.Tests;

public class SystemLibraryTests : LuaTest
{
    private const string Closed = "is closed to scripts";

    /// <summary>
    /// The rows also go through require and package.loaded, which must lead to the same closed
    /// libraries as the globals do.
    /// </summary>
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
        // The chunks use this global to name a real file, so a call that got through would have
        // something to read, move or delete.
        Lua.Global.Set("path", path);

        var message = Assert.Throws<LuaException>(() => Lua.DoString(chunk, "script")).Message;

        Assert.Contains(Closed, message);
        // The error must point at the script's own line, not at the host's.
        Assert.Contains("script:1:", message);
        // A call that did run would leave a trace here, such as kept.txt.ran or kept.txt.moved, or
        // kept.txt would be gone.
        Assert.Equal(["kept.txt"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
        // Opening the file with 'w' would have emptied it, which the folder listing can't show.
        Assert.Equal("kept", File.ReadAllText(path));
    }

    /// <summary>
    /// Walks keys, values, upvalues, metatables and user values, and records the path to each find,
    /// so a failure prints where the leak is. The seen table stops cycles. rawget and next bypass
    /// metamethods, so a table that raises errors on access can't cut the walk short. The upvalue
    /// loop stops at the first missing name; 255 is the most a Lua function can have. The third
    /// start, "", reaches the metatable that strings share.
    /// </summary>
    [Fact]
    public void NoWalkThroughWhatAScriptCanSeeFindsTheClosedLibraries() => Assert.Equal(
        "",
        Run("""
            local seen, found = {}, {}
            local function walk(value, place)
                local kind = type(value)
                if seen[value] or (kind ~= "table" and kind ~= "function" and kind ~= "userdata") then return end
                seen[value] = true
                if kind == "userdata" and tostring(value):find("^file %(") then found[#found + 1] = place end
                if kind == "table" then
                    for _, member in ipairs({ "popen", "lines", "execute", "getenv", "tmpname", "loadlib", "searchpath" }) do
                        if type(rawget(value, member)) == "function" then found[#found + 1] = place .. "." .. member end
                    end
                    for key, item in next, value do
                        walk(key, place .. "[key]")
                        walk(item, place .. "." .. tostring(key))
                    end
                end
                if kind == "function" then
                    for i = 1, 255 do
                        local name, item = debug.getupvalue(value, i)
                        if name == nil then break end
                        walk(item, place .. "^" .. name)
                    end
                end
                walk(debug.getmetatable(value), place .. "<meta>")
                if kind == "userdata" then walk(debug.getuservalue(value), place .. "<user>") end
            end
            walk(_G, "_G")
            walk(probe, "probe")
            walk("", "string")
            return table.concat(found, ", ")
            """));

    /// <summary>
    /// The "!" asks for UTC, so 7200 seconds is 02:00 in any time zone. The two local times differ
    /// by 3 seconds, and the zone cancels out.
    /// </summary>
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
        // This state is separate from the inherited one and is disposed here, since LuaTest
        // disposes only its own.
        using var trusted = new LuaState(new ScriptSurface(typeof(HostObject).Assembly) { OpensSystemLibraries = true });
        trusted.Global.Set("path", path);

        // Reading 'a' returns the whole file. The second value needs PATH to be set where the
        // tests run.
        Assert.Equal(
            ["note", true],
            trusted.DoString("local file = io.open(path) return file:read('a'), os.getenv('PATH') ~= nil"));
    }
}
