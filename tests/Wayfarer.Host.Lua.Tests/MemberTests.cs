/*
 * Checks what a script can do with C# members through Native and the probe: construct, read,
 * write, index, call, combine delegates and listen to events. Other tests fix the choice of
 * overload, the wording of errors and the members that must stay out of reach. Each test has its
 * own state and Probe instance, so instance values start from the initialisers. Static values such
 * as Probe.Counter outlive a test, so a chunk must set them before reading them.
 */
namespace Wayfarer.Host.Lua.Tests;

public class MemberTests : LuaTest
{
    /// <summary>
    /// Out parameters aren't passed but come back after the return value, in parameter order.
    /// Divide(17, 4, 5) thus means dividend 17, calls 4, divisor 5, and returns false, quotient 3,
    /// calls 5, remainder 2. A nil argument takes the parameter's default. A table or array can
    /// stand for params, so Sum(1, {4, 5}) is 10. Arrays and lists count from 0, which is why the
    /// pairs loop builds "0", "10", "1", "20". A missing member or dictionary key reads as nil.
    /// </summary>
    [Theory]
    [InlineData("return Native.Wayfarer.Host.Lua.Tests.Subjects.Probe == Native.Probe, Native.Nothing", "true nil")]
    [InlineData("return Native.Probe.Kind, Native.Probe.Limit", "Probe 99")]
    [InlineData("Native.Probe.Counter = 3 return Native.Probe.Counter", "3")]
    [InlineData("return Native.Probe().Number, Native.Probe(2).Number, probe:Times(3), probe.Nothing", "7 2 21 nil")]
    [InlineData("probe[4] = 'x' return probe[2], probe.Text", "item2 4=x")]
    [InlineData("return Native.Probe.Optional(1), Native.Probe.Optional(1, nil, 'Calm', 5)", "1bAngry2 1bCalm5")]
    [InlineData("local s = Native.Probe.Sum return s(1), s(1, 2, 3), s(1, {4, 5}), s(1, probe.Array)", "1 6 10 7")]
    [InlineData("return Native.Probe.Divide(17, 4, 5)", "false 3 5 2")]
    [InlineData("local V = Native.Vector2 return (V(1, 2) + V(3, 4) * 2).y, (-V(1, 2)).x, V() == V.Zero",
        "10.0 -1.0 true")]
    [InlineData("return Native.Vector2(1, 2) == probe, Native.Vector2(1, 2) == Native.Vector2(2, 1)", "false false")]
    [InlineData("return #probe.Array, probe.Array.Length, probe.Array[0], probe.Numbers[1]", "3 3 1 20")]
    [InlineData("probe.Scores.b = 2 return probe.Scores.a, probe.Scores.c, probe.Scores:TryGetValue('b')",
        "1 nil true 2")]
    [InlineData("local s = '' for k, v in pairs(probe.Numbers) do s = s .. k .. v end return s", "010120")]
    [InlineData("local l = Native.System.Collections.Generic.List(Native.System.Int32)() l:Add(5) "
        + "probe.Numbers = l return probe.Numbers == l, l.Count", "true 1")]
    [InlineData("local o = Native.SceneObject('a') local c = o:Instantiate() c:DestroyNow() "
        + "return o:GetComponent(Native.Transform) == o.Transform, o:IsAlive(), c:IsAlive()", "true true false")]
    public void Scripts_use_every_kind_of_member(string chunk, string expected) => Assert.Equal(expected, Run(chunk));

    [Fact]
    public void Members_answer_alike_before_and_after_they_are_compiled()
    {
        // A call is interpreted until its compiled form, made on another thread, takes its place.
        const string chunk = "local t = Native.Tagged() t:Bump() t.Count = t.Count * 10 probe.Wide = 6 "
            + "return t.Count, probe.Wide, Native.Probe.Divide(17, 4, 5)";
        // The pauses give the compiling thread time, so that later runs can meet the compiled
        // form. Both forms must give the same text. The chunk makes a new Tagged on every run, so
        // Count is 1 and then 10 rather than growing.
        for (var run = 0; run < 100; run++)
        {
            Assert.Equal("10 6 false 3 5 2", Run(chunk));
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// The narrowest fitting number type wins: 1 is an int, while 1 &lt;&lt; 40 needs a long. The
    /// string '1' isn't taken for a number. The probe goes to the Probe overload rather than to its
    /// base class, and functions are told apart by their number of parameters. Where two arguments
    /// leave a single candidate, 2.5 is accepted for an int.
    /// </summary>
    [Theory]
    [InlineData("1", "int")]
    [InlineData("1 << 40", "long")]
    [InlineData("1.5", "float")]
    [InlineData("false", "bool")]
    [InlineData("'1'", "string")]
    [InlineData("Native.Probe.Mood.Calm", "mood")]
    [InlineData("Native.Probe", "type")]
    [InlineData("probe", "probe")]
    [InlineData("{1}", "list")]
    [InlineData("function(a) end", "one")]
    [InlineData("function(a, b) end", "two")]
    [InlineData("1, 2.5", "pair")]
    public void Overloads_are_chosen_by_count_type_and_shape(string arguments, string expected) =>
        Assert.Equal(expected, Run($"return Native.Probe.Pick({arguments})"));

    /// <summary>
    /// Reading a missing member gives nil, and a hint comes only when that nil is called. The rows
    /// with Unrelated and with the local f check that an earlier failed read isn't blamed for a
    /// later call. A "\n" in the expected text means that the message stops there, with no
    /// suggestion, before the traceback.
    /// </summary>
    [Theory]
    [InlineData("probe.Number = 'x'", "Probe.Number: expected Int32, got string")]
    [InlineData("probe.Number = 1 << 40", "does not fit Int32")]
    [InlineData("probe.Numbr = 2", "Probe has no writable member 'Numbr'; the nearest is 'Number'")]
    [InlineData("probe:Tims(3)", "(method 'Tims'): Probe has no member 'Tims'; the nearest is 'Times'")]
    [InlineData("Native.Probe.Sun(1)", "(field 'Sun'): Probe has no member 'Sun'; the nearest is 'Sum'")]
    [InlineData("local _ = probe.Unrelated probe:Quux()", "(method 'Quux'): Probe has no member 'Quux'\n")]
    [InlineData("local f = probe.Nothing f()", "attempt to call a nil value (local 'f')\n")]
    [InlineData("probe.Fixed = 2", "no writable member 'Fixed'")]
    [InlineData("probe.Guarded = 2", "no writable member 'Guarded'")]
    [InlineData("probe.Secret = 2", "no writable member 'Secret'")]
    [InlineData("probe.Ring()", "a method is called with ':'")]
    [InlineData("probe.Ring(Native.Vector2())", "expected Probe, got Vector2")]
    [InlineData("Native.Probe.Pick(1, 2, {})", "cannot be called with (number, number, table)")]
    [InlineData("return probe.Array[3]", "IndexOutOfRange")]
    public void Misuse_is_an_error_that_names_the_place(string chunk, string expected)
    {
        var message = Assert.Throws<LuaException>(() => Lua.DoString(chunk, "misuse")).Message;
        Assert.Contains(expected, message);
        Assert.Contains("misuse:1:", message);
    }

    [Fact]
    public void Delegate_fields_are_read_called_combined_and_replaced()
    {
        // Counts what reaches the host's own handler, apart from the script's total.
        var heard = 0;
        Probe.Hook = value => heard += value;

        // The call with 4 reaches both handlers, so total is 4. After listen replaces the host's
        // handler and is added once more, the call with 100 counts twice and gives 204. Each
        // subtraction removes one entry, and removing the last one leaves nil.
        Assert.Equal("204 true", Run("""
            local total = 0
            local function listen(value) total = total + value end
            probe.Hook(1)
            probe.Hook = probe.Hook + listen
            probe.Hook(4)
            probe.Hook = probe.Hook - listen
            probe.Hook(10)
            probe.Hook = listen
            probe.Hook = probe.Hook + listen
            probe.Hook(100)
            probe.Hook = probe.Hook - listen
            probe.Hook = probe.Hook - listen
            return total, probe.Hook == nil
            """));
        // 1 + 4 + 10: the handler was replaced before the call with 100.
        Assert.Equal(15, heard);
    }

    [Fact]
    public void A_listener_is_removed_by_its_function_even_after_a_collection()
    {
        // Removal works only if the function turns into a delegate equal to the one that was
        // added. The collections in between would expose a link that neither side keeps alive. The
        // count stays at 1 when the second Ring finds no listener.
        Run("rings = 0 function listen() rings = rings + 1 end probe:add_Rang(listen) probe:Ring()");
        CollectManagedGarbage();
        Lua.CollectGarbage();
        Assert.Equal("1", Run("probe:remove_Rang(listen) probe:Ring() return rings"));
    }

    /// <summary>
    /// Hidden names must read as nil rather than raise an error. Values such as a Type, a
    /// MethodInfo or an Exception may reach a script, but the members named here don't answer on
    /// them.
    /// </summary>
    [Theory]
    [InlineData("probe.GetType, probe.MemberwiseClone, probe['Num*'], Native.Probe.ReferenceEquals")]
    [InlineData("probe.Secret, probe.get_Secret, probe.Filtered, probe.set_Guarded")]
    [InlineData("probe.ForeignType.Assembly, probe.ForeignType.GetMethod, probe.ForeignType.Delete")]
    [InlineData("probe.Method.Invoke, probe.Method.DeclaringType, probe.Error.TargetSite")]
    [InlineData("probe.Hook.Method, probe.Hook.Target, probe.Hook.DynamicInvoke, probe.Array.SyncRoot")]
    [InlineData("Native.System.Type, Native.System.IO, Native.System.Reflection, Native.System.Activator")]
    [InlineData("Native.System.String.Copy, Native.System.Object.GetType, Native.Probe.Mood.GetValues, Native.Engine")]
    [InlineData("package.loadlib, package.searchpath, package.searchers[2], dofile, loadfile")]
    [InlineData("debug.getregistry, debug.setmetatable, debug.setupvalue, debug.setlocal, debug.upvalueid")]
    [InlineData("debug.sethook, debug.gethook, debug.setcstacklimit, debug.setuservalue, debug.upvaluejoin")]
    public void Nothing_leads_to_hidden_members_reflection_or_files(string expressions)
    {
        // Hook needs a value, since indexing a nil Hook would raise an error before its members
        // could be tested.
        Probe.Hook = _ => { };
        Assert.All(Lua.DoString($"return {expressions}"), Assert.Null);
    }
}
