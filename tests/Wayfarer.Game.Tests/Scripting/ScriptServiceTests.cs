using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Scripting;

public sealed class ScriptServiceTests : ScriptTest
{
    [Theory]
    [InlineData("pb.encode_tag(1, 0) .. pb.encode_varint(150)", "089601")]
    [InlineData("pb.encode_tag(2, 2) .. pb.encode_bytes('hi')", "12026869")]
    [InlineData("pb.encode_varint(-1)", "FFFFFFFFFFFFFFFFFF01")]
    [InlineData("pb.encode_varint(pb.encode_zigzag(-2))", "03")]
    [InlineData("pb.encode_float(1) .. pb.encode_fixed32(-2)", "0000803FFEFFFFFF")]
    public void TheWireFormatEncodes(string expression, string hex) => Assert.Equal(
        hex,
        Convert.ToHexString(((LuaTable)Run($"local pb = require 'pb' return {{ {expression} }}")[0]!).Get<byte[]>(1)!));

    [Fact]
    public void TheWireFormatDecodesAndRefusesCutOffData()
    {
        Run("""
            pb = require "pb"
            local data = pb.encode_tag(300, 2) .. pb.encode_bytes("abc") .. pb.encode_double(1.5)
            local field, wire_type, at = pb.decode_tag(data)
            say(field, wire_type, pb.decode_bytes(data, at))
            say(pb.decode_double(data, pb.skip(data, at, wire_type)))
            say(pb.decode_zigzag((pb.decode_varint(pb.encode_varint(pb.encode_zigzag(math.mininteger))))))
            """);

        Assert.Equal(["300 2 abc 7", "1.5 15", $"{long.MinValue}"], Heard());
        Assert.All(
            [@"pb.decode_varint('\128')", @"pb.decode_bytes('\5ab')", "pb.decode_bytes(pb.encode_varint(-1))"],
            chunk => Assert.IsType<InvalidDataException>(Assert.Throws<LuaException>(() => Run(chunk)).InnerException));
    }

    [Fact]
    public void TheClocksFollowTheHost()
    {
        Step(60);

        Assert.Equal(
            [(double)Clock.Time, new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds()],
            Run("local timer = require 'timer.core' return timer.time(), timer.unix_milliseconds()"));
    }

    [Fact]
    public void ChildrenAreFoundBelowANodeOrElseAnywhere()
    {
        var (root, child) = (new SceneObject("Root"), new SceneObject("Child"));
        child.Transform.SetParent(root.Transform);

        Assert.Null(CS4Lua.FindChildGo(null, ""));
        Assert.Same(root, CS4Lua.FindChildGo(root.Transform, null));
        Assert.Same(child, CS4Lua.FindChildGo(null, "Root/Child"));
        Assert.Null(CS4Lua.FindChildGo(child.Transform, "Root"));
        Assert.Equal(
            [child.Transform, child.Transform],
            Run("""
                local get = Native.CS4Lua.GetChildComponent
                return get(nil, "Child", "Transform"), get(nil, "Child", Native.Transform)
                """));
    }

    [Fact]
    public void InvokeSharesOneThrottleWhileTogglesHaveTheirOwn()
    {
        var runs = "";
        var (first, second) = (DelayLuaFun.Get(), DelayLuaFun.Get());
        (first.Func, second.Func) = (() => runs += "a", () => runs += "b");
        StepSeconds(1f);

        first.Invoke();
        second.Invoke();
        second.InvokeToggle(true);
        second.InvokeToggle(false);
        first.EnableDelay = false;
        first.Invoke();
        StepSeconds(0.25f);
        second.Invoke();
        Assert.Equal("abab", runs);

        first.Release();
        Assert.Throws<InvalidOperationException>(first.Release);
        Assert.Same(first, DelayLuaFun.Get());
        Assert.True(first is { Func: null, EnableDelay: true });
    }
}
