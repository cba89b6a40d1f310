/*
 * Checks that SetTimeLimit ends a run whatever the script does to catch the error, and that a
 * limit not reached changes nothing a script can notice. Once the time has passed, the state
 * refuses further runs until ClearTimeLimit is called. Coroutines need care because each runs on
 * its own Lua stack, so the later tests look at how coroutine.create and coroutine.wrap are built
 * and at the errors they give.
 */
namespace Wayfarer.Host.Lua.Tests;

public class TimeLimitTests : LuaTest
{
    private const string Reason = "it ran for too long";

    /// <summary>
    /// Each row loops forever and most of them catch the error and start again, by way of pcall, a
    /// message handler that itself loops, a coroutine or a managed Call frame. Some load their
    /// chunk under the source name that coroutine.create reports, so a chunk's name alone must not
    /// exempt it from the limit. The last row keeps load busy with a reader that never ends.
    /// </summary>
    [Theory]
    [InlineData("while true do turns = turns + 1 end")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("while true do xpcall(function() while true do end end, function(e) return e end) end")]
    [InlineData("while true do xpcall(function() while true do end end, debug.traceback) end")]
    [InlineData("while true do xpcall(function() while true do end end, function() while true do end end) end")]
    [InlineData("while true do coroutine.resume(coroutine.create(function() while true do end end)) end")]
    [InlineData("while true do pcall(coroutine.wrap(function() pcall(function() while true do end end) end)) end")]
    [InlineData("while true do pcall(function() Native.Probe.Call(function() while true do end end, 0) end) end")]
    [InlineData("""
        local function nest(depth)
            while true do pcall(coroutine.wrap(depth == 0 and function() while true do end end or nest), depth - 1) end
        end
        nest(3)
        """)]
    [InlineData("while true do pcall(debug.sethook) pcall(debug.sethook, coroutine.running()) end")]
    [InlineData("""
        local host = debug.getinfo(coroutine.create, "S").source
        while true do pcall(load("while true do end", host) or function() while true do end end) end
        """)]
    [InlineData("""
        local host = debug.getinfo(coroutine.create, "S").source .. "\0tail"
        while true do pcall(load("while true do end", host) or function() while true do end end) end
        """)]
    [InlineData("while true do pcall(load, type) end")]
    public void A_run_past_its_limit_ends_whatever_the_script_catches(string loop)
    {
        Lua.SetTimeLimit(TimeSpan.FromMilliseconds(100), Reason);

        var message = Assert.Throws<LuaException>(() => Lua.DoString($"local turns = 0\n{loop}", "game/loop")).Message;

        // The anchor demands that the reason comes first, placed in the script's own chunk, and
        // not wrapped in a message from a handler or coroutine.
        Assert.Matches($@"^game/loop:\d: {Reason}\nstack traceback:", message);
    }

    [Fact]
    public void Once_the_limit_is_taken_back_the_state_runs_again()
    {
        Lua.SetTimeLimit(TimeSpan.FromMilliseconds(50), Reason);
        Assert.Throws<LuaException>(() => Lua.DoString("while true do pcall(function() while true do end end) end"));
        // Even a chunk that needs no time fails now, because the limit has passed and stays in
        // force.
        Assert.Throws<LuaException>(() => Lua.DoString("return 1"));

        Lua.ClearTimeLimit();

        // Recursion through managed frames in a coroutine and a long plain loop must both finish,
        // so nothing of the old limit may linger in either.
        Assert.Equal("50 3000000", Run("""
            local function count(n) return n == 0 and 0 or 1 + Native.Probe.Call(count, n - 1) end
            local turns = 0
            for _ = 1, 3000000 do turns = turns + 1 end
            return coroutine.wrap(count)(50), turns
            """));
    }

    [Fact]
    public void Within_its_limit_a_run_s_errors_and_tracebacks_are_as_without_one()
    {
        // Joins three kinds of error in one message: a traceback taken by a handler across a
        // coroutine, an error value that is a table, and the final error. Comparing one string
        // then covers them together.
        const string chunk = """
            local function inner() Native.Probe.Fail() end
            for _ = 1, 3000000 do end
            local _, handled = xpcall(function() coroutine.wrap(function() inner() end)() end, debug.traceback)
            local _, caught = pcall(error, { at = 1 })
            error(handled .. "\n" .. type(caught))
            """;
        string Fail() => Assert.Throws<LuaException>(() => Lua.DoString(chunk, "game/shop")).Message;
        // Must run before a limit is set, as it is the text to compare with.
        var without = Fail();

        // An hour is far beyond the run, so the limit is active but never reached.
        Lua.SetTimeLimit(TimeSpan.FromHours(1), Reason);

        Assert.Equal(without, Fail());
        Assert.Contains("game/shop:1: Probe.Fail: InvalidOperationException: boom", without);
    }

    [Fact]
    public void What_makes_coroutines_for_scripts_leads_to_no_maker_that_the_host_does_not_watch()
    {
        // Searches a function's first ten upvalues for one written in C and returns its name and
        // value. For coroutine.create and coroutine.wrap that is the function that really makes
        // the coroutine.
        const string makers = """
            local function maker_of(made_by)
                for i = 1, 10 do
                    local name, value = debug.getupvalue(made_by, i)
                    if name == nil then return end
                    if type(value) == "function" and debug.getinfo(value, "S").what == "C" then return name, value end
                end
            end
            """;
        // The extra parentheses keep just the name from each pair.
        Assert.Equal("make make", Run($"{makers} return (maker_of(coroutine.create)), (maker_of(coroutine.wrap))"));

        // select(2, ...) drops the name and calls the maker directly with true and 5. It must
        // reject the 5 as a non-function, so reaching it this way gives a script no coroutine.
        var message = Assert.Throws<LuaException>(() => Lua.DoString($"{makers} select(2, maker_of(coroutine.wrap))(true, 5)"))
            .Message;
        Assert.Contains("bad argument #1 to '?' (function expected, got number)", message);
    }

    /// <summary>
    /// The wording depends on how the function was called. A local named make appears as 'make',
    /// while a call through pcall has no name at the call site and falls back to
    /// 'coroutine.create'. Level 0 in error adds no position, and a metatable's __name replaces the
    /// type name.
    /// </summary>
    [Theory]
    [InlineData("coroutine.create(5)", "game/bad:1: bad argument #1 to 'create' (function expected, got number)")]
    [InlineData("local make = coroutine.wrap; make()", "game/bad:1: bad argument #1 to 'make' (function expected, got no value)")]
    [InlineData("coroutine:wrap()", "game/bad:1: calling 'wrap' on bad self")]
    [InlineData("error(select(2, pcall(coroutine.create, nil)), 0)", "bad argument #1 to 'coroutine.create' (function expected, got nil)")]
    [InlineData("coroutine.create(setmetatable({}, { __name = 'Thing' }))", "game/bad:1: bad argument #1 to 'create' (function expected, got Thing)")]
    public void The_coroutines_that_the_host_watches_are_made_with_the_library_s_own_errors(string chunk, string error) =>
        Assert.StartsWith(
            error + "\n", Assert.Throws<LuaException>(() => Lua.DoString(chunk, "game/bad")).Message);
}
