/*
 * Checks how values change form between C# and Lua, mostly in one round trip. A theory runs chunks
 * through Run, which joins the results as text, while the facts build a table with Table and read
 * it back through typed calls such as Get, To, Pairs and GetPath. The state and the global "probe"
 * come from LuaTest, so what a chunk assigns to the probe lands on the same C# object the test
 * holds.
 */
using Wayfarer.Host.Lua.Tests.Subjects;

namespace Wayfarer.Host.Lua.Tests;

public class ConversionTests : LuaTest
{
    /// <summary>
    /// The out parameter is no argument to the script, so a Lua function behind this delegate
    /// receives only whole and note.
    /// </summary>
    private delegate bool Splitter(int whole, out int half, ref string note);

    /// <summary>
    /// Expected texts are Lua's own printing. Lua counts bytes: the two characters take three UTF-8
    /// bytes each, so 99 copies measure 594 and sub(1, 6) is one copy. -2.9 loses its fraction
    /// towards zero. Structs cross as copies, so changing p after the assignment leaves
    /// probe.Point.x at 5.0, and the boxed Tagged keeps Count 1 while t goes on to 2.
    /// </summary>
    [Theory]
    [InlineData("probe.Wide = math.maxinteger return probe.Wide", "9223372036854775807")]
    [InlineData("probe.Number = -2.9 return probe.Number", "-2")]
    [InlineData("probe.Text = ('勇者'):rep(99) return #probe.Text, probe.Text:sub(1, 6)", "594 勇者")]
    [InlineData(@"probe.Bytes = '\0\255a' return probe.Bytes == '\0\255a'", "true")]
    [InlineData("local M = Native.Probe.Mood probe.State = 2 "
        + "return probe.State == M.Angry, probe.State == 2, ({[M.Angry] = 1})[probe.State]", "true false 1")]
    [InlineData("local M = Native.Probe.Mood return (M.Calm | M.Angry).Value, M.Calm < M.Angry, M(1)", "3 true Calm")]
    [InlineData("local p = probe.Point p.x = 5 local before = probe.Point.x probe.Point = p p.x = 6 "
        + "return before, probe.Point.x", "0.0 5.0")]
    [InlineData("probe.Point = Native.Vector3(1, 2, 3) local y = probe.Point.y probe.Point = {x = 4} "
        + "return y, probe.Point.x", "2.0 4.0")]
    [InlineData("local t = Native.Tagged() t.Tag = 'a' t:Bump() probe.Anything = t t:Bump() "
        + "return t.Count, probe.Anything.Count, probe.Anything.Tag", "2 1 a")]
    [InlineData("return rawequal(probe.Numbers, probe.Numbers)", "true")]
    [InlineData("return Native.Probe.Describe({'a', key = 1.5})", "Int64:a String:1.5")]
    [InlineData("return Native.Probe.Greet({Name = 'Ann', Greet = function(self, whom) return self.Name .. whom end})",
        "Annyou from Ann")]
    public void Values_cross_both_ways(string chunk, string expected) => Assert.Equal(expected, Run(chunk));

    [Fact]
    public void A_nil_answer_is_a_default_but_a_missing_number_is_an_error()
    {
        // The function returns nothing, which becomes 0 or null as the delegate's return type
        // asks. The number 0 reads as true because Lua treats only nil and false as false.
        var table = Table("{ silent = function() end, zero = 0 }");

        Assert.Equal(0, table.Get<Func<int>>("silent")!());
        Assert.Null(table.Get<Func<string>>("silent")!());
        Assert.True(table.Get<bool>("zero"));
        Assert.False(table.Get<bool>("absent"));
        Assert.Null(table.Get<int?>("absent"));
        Assert.Contains("'absent'", Assert.Throws<LuaException>(() => table.Get<int>("absent")).Message);
    }

    [Fact]
    public void Tables_become_nested_records_and_collections()
    {
        // Id is found only through __index, so the conversion must respect metatables. Note has no
        // key and keeps its initialiser, and Place gets just y, which leaves x at 0.
        var order = Table("setmetatable({ Parts = {{ Id = 2, Place = { y = 3 } }} }, { __index = { Id = 1 << 40 } })")
            .To<Order>()!;

        Assert.Equal((1L << 40, "none"), (order.Id, order.Note));
        Assert.Equal(new Vector2(0, 3), Assert.Single(order.Parts!).Place);
        // The 3.5 ends up as 3, so elements of nested arrays follow the same number rule as single
        // values.
        Assert.Equal([[1], [2, 3]], Table("{{1}, {2, 3.5}}").To<int[][]>());
        Assert.Equal("b", Table("{ [7] = 'b' }").To<IReadOnlyDictionary<int, string>>()![7]);

        // A table that contains itself can't become a finite record. The conversion has to end in
        // an exception that can be caught, of whatever type, rather than exhaust the stack.
        Run("loop = {} loop.Parts = { loop }");
        Assert.ThrowsAny<Exception>(() => Lua.Global.Get<Order>("loop"));
    }

    [Fact]
    public void Pairs_give_the_sequence_in_order_and_skip_keys_of_other_kinds()
    {
        // The string '4' and the float 1.5 are skipped, not converted to integers. The gap between
        // 3 and 900 doesn't end the walk, and the order is by key, not by the constructor's order.
        var table = Table("{ [3] = 30, name = 0, [2] = 20, ['4'] = 0, [1.5] = 0, [1] = 10, [900] = 90 }");

        Assert.Equal([10, 20, 30, 90], table.Pairs<int, int>().Select(pair => pair.Value));
    }

    [Fact]
    public void Table_access_honours_metatables_and_survives_their_errors()
    {
        var table = Table("""
            setmetatable({}, { __len = function() return 4 end, __newindex = function() error("sealed") end,
                __index = function(_, key) return key == "inner" and { leaf = 5 } or error("no " .. key) end })
            """);

        Assert.Equal(4, table.Length);
        Assert.Equal(5, table.GetPath<int>("inner.leaf"));
        // Here leaf is the number 5, so the path steps into something that is no table and gives
        // null instead of an error.
        Assert.Null(table.GetPath<LuaFunction>("inner.leaf.none"));
        Assert.Contains("no other", Assert.Throws<LuaException>(() => table.Get<int>("other")).Message);
        Assert.Contains("sealed", Assert.Throws<LuaException>(() => table.Set("key", 1)).Message);
    }

    [Fact]
    public void Further_results_fill_a_delegates_out_and_ref_parameters()
    {
        Run("function split(whole, note) return whole % 2 == 0, whole // 2, note .. '!' end");
        var note = "odd";

        // For 7 the script returns false, 3 and "odd!". The first is the delegate's result, and
        // the rest fill half and note in parameter order.
        Assert.False(Lua.Global.Get<Splitter>("split")!(7, out var half, ref note));
        Assert.Equal((3, "odd!"), (half, note));
    }
}
