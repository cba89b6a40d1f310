/*
 * Checks who keeps what alive between the two garbage collectors, and what happens when the state
 * closes. A C# handle pins its Lua value until Tick releases it, and a Lua reference pins its C#
 * object until Lua collects it. The tests therefore force collections in a set order and look in
 * between. The last fact covers module lookup through built-ins and loaders.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Wayfarer.Host.Lua.Tests;

public class LifetimeTests : LuaTest
{
    [Fact]
    public void Disposing_under_a_script_lets_it_finish_and_leaves_everything_inert()
    {
        Lua.Global.Set("dispose", Lua.Dispose);
        Run("""
            closer = setmetatable({}, { __gc = function() probe.Text = "closed" end })
            function answer() return 42 end
            """);
        var answer = Lua.Global.Get<Func<int>>("answer")!;
        var table = Table("{ 1 }");

        // Dispose is called from inside the running chunk, which still finishes. Text is nil
        // because the __gc handler hasn't run yet, and answer gives 0 instead of 42 because calls
        // are already inert.
        Assert.Equal("nil 0", Run("dispose() return probe.Text, Native.Probe.Call(answer, 0)"));

        Assert.Equal("closed", Probe.Text);
        Assert.Equal((0, 0, 0), (answer(), table.Length, table.Get<int>(1)));
        // Releasing a handle or ticking after the state has closed must not throw.
        table.Dispose();
        Lua.Tick();
    }

    [Fact]
    public void A_dropped_handle_is_released_by_the_tick_and_not_before()
    {
        // Weak values let the table show whether anything else still holds the two entries.
        Run("watch = setmetatable({}, { __mode = 'v' })");
        TakeAndDropHandles();
        CollectManagedGarbage();
        // The C# handles are already collected, yet both Lua values survive a full Lua collection
        // because no tick has run.
        Assert.Equal("2", Run("collectgarbage() return #watch"));

        Lua.Tick();
        Assert.Equal("nil nil", Run("collectgarbage() return watch[1], watch[2]"));
    }

    [Fact]
    public void Objects_are_held_only_while_scripts_hold_them_even_without_ticks()
    {
        Run("kept = Native.Probe(5) for i = 1, 100000 do assert(Native.Probe(i).Number == i) end");
        // The two that remain are the global "probe" and kept. A count far below 100000 shows that
        // objects are let go during the loop, without a tick.
        Assert.InRange(Lua.HeldObjectCount, 2, 20_000);

        Lua.CollectGarbage();
        Assert.Equal(2, Lua.HeldObjectCount);
        Assert.Equal("5", Run("return kept.Number"));
    }

    [Fact]
    public void Modules_come_from_the_built_ins_and_then_the_loader()
    {
        Lua.AddLoader((ref name) =>
        {
            // The byte order mark must not break the parse, and the chunk reports the name that
            // the loader wrote back through its ref parameter.
            var source = name == "absent" ? null : "\uFEFFreturn debug.getinfo(1).short_src";
            name = $"renamed/{name}";
            return source is null ? null : Encoding.UTF8.GetBytes(source);
        });
        Lua.AddBuiltIn("maths", typeof(Maths));

        // The parentheses around require 'menu' cut it to one value, since require also returns
        // loader data.
        Assert.Equal("2 renamed/menu", Run("return require('maths').ceil_to_int(1.5), (require 'menu')"));
        Assert.Contains("module 'absent' not found", Run("return pcall(require, 'absent')"));
    }

    /// <summary>
    /// Without inlining, the handles live in a frame that is gone before the caller collects.
    /// Otherwise the caller's frame could keep them reachable.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void TakeAndDropHandles()
    {
        using var holder = Table("{ {}, function() return watch end }");
        Lua.Global.Set("holder", holder);
        Run("watch[1], watch[2], holder = holder[1], holder[2], nil");
        // These two handles are dropped without Dispose on purpose, while holder is disposed at
        // once.
        _ = holder.Get<LuaTable>(1);
        _ = holder.Get<Action>(2);
    }
}
