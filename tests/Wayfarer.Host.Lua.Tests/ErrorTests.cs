/*
 * Checks that errors cross between Lua and managed frames with message, traceback and cause
 * intact, and that the state still works afterwards. Native.Probe.Fail throws on the managed side,
 * and Native.Probe.Call puts a managed frame between two Lua functions, so nesting them gives the
 * mixed stacks under test. DoString reports failures as LuaException, while pcall inside a chunk
 * sees them as Lua messages.
 */
namespace Wayfarer.Host.Lua.Tests;

public class ErrorTests : LuaTest
{
    [Fact]
    public void A_script_error_carries_its_traceback_and_the_exception_behind_it()
    {
        var error = Assert.Throws<LuaException>(() => Lua.DoString(
            """
            local function inner() Native.Probe.Fail() end
            Native.Probe.Call(function() inner() end, 0)
            """,
            "game/shop"));

        Assert.Contains("game/shop:1: Probe.Fail: InvalidOperationException: boom", error.Message);
        Assert.Matches(@"(?s)stack traceback:.*'inner'.*game/shop:2", error.Message);
        Assert.IsType<InvalidOperationException>(error.InnerException);
    }

    // A long jump across a managed frame does no visible harm until a collection walks the stack.
    [Fact]
    public void A_hundred_thousand_errors_of_every_shape_survive_forced_collections()
    {
        // Lets the chunk force a managed collection between errors, beside Lua's own
        // collectgarbage.
        Lua.Global.Set("collect", () => GC.Collect());

        // The index i % 5 + 1 takes the five shapes in turn. As 499 shares no factor with 5, the
        // collections don't keep following the same shape: 499 falls on the fifth and 998 on the
        // fourth. The count reaches 100000 only if every error is caught with "boom" in its
        // message.
        Assert.Equal("100000", Run("""
            local Call, Fail = Native.Probe.Call, Native.Probe.Fail
            local function raise() error("boom") end
            local shapes = {
                Fail,
                function() Call(raise, 0) end,
                function() Call(function() Call(function() Fail() end, 0) end, 0) end,
                function() coroutine.wrap(function() Call(raise, 0) end)() end,
                function() Call(function() coroutine.wrap(Fail)() end, 0) end,
            }
            local caught = 0
            for i = 1, 100000 do
                local ok, message = pcall(shapes[i % #shapes + 1])
                if not ok and message:find("boom") then caught = caught + 1 end
                if i % 499 == 0 then collect() collectgarbage() end
            end
            return caught
            """));
    }

    [Fact]
    public void A_failed_assignment_names_the_script_s_line() => Assert.StartsWith(
        "game/shop:2: Vector2.x",
        Assert.Throws<LuaException>(() => Lua.DoString("local v = Native.Vector2()\nv.x = {}", "game/shop")).Message);

    /// <summary>
    /// Binary chunks are refused even when the caller asks for mode 'b' or feeds them byte by byte.
    /// A reader that never finishes is stopped by a limit on pieces and bytes. In the last row the
    /// custom environment applies to its own chunk alone, so the second load still sees the global
    /// print.
    /// </summary>
    [Theory]
    [InlineData("load(string.dump(function() end), 'x', 'b')", "nil attempt to load a binary chunk (mode is 't')")]
    [InlineData("load(string.gmatch(string.dump(function() end), '.'))", "nil attempt to load a binary chunk")]
    [InlineData("load(function() error('no more', 0) end)", "nil no more")]
    [InlineData("load(type)", "nil the reader gave more than 1000000 pieces or 16777216 bytes")]
    [InlineData("load('return +', '=shop')", "nil shop:1:")]
    [InlineData("load(string.gmatch('return 6 * 7', '.'))()", "42")]
    [InlineData("load('return print', 'x', 't', { print = 5 })(), load('return print')() == print", "5 true")]
    public void Load_takes_source_text_only(string call, string answer) =>
        Assert.StartsWith(answer, Run($"return {call}"));

    [Theory]
    [InlineData("local function dive(n) return Native.Probe.Call(dive, n + 1) end dive(0)", "overflow")]
    [InlineData("coroutine.wrap(function() Native.Probe.Call(coroutine.yield, 0) end)()", "yield")]
    [InlineData("error(setmetatable({}, { __tostring = function() return 'custom' end }))", "custom")]
    [InlineData("return 1 +", "chunk:1:")]
    [InlineData("\u001bLua", "binary chunk")]
    public void The_state_stays_usable_after_the_worst_errors(string chunk, string expected)
    {
        // The chunk's failure and the check below share one state, so damage left by the error
        // would show there.
        Assert.Contains(expected, Assert.Throws<LuaException>(() => Lua.DoString(chunk)).Message);
        // Each of the 50 levels passes through a managed Call frame inside a coroutine and adds 1,
        // so the answer is 50 only if both stacks still unwind properly.
        Assert.Equal("50", Run("""
            local function count(n) return n == 0 and 0 or 1 + Native.Probe.Call(count, n - 1) end
            return coroutine.wrap(count)(50)
            """));
    }
}
