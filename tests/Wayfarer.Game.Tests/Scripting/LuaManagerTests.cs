using SysMixGame;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Scripting;

public sealed class LuaManagerTests : ScriptTest
{
    [Fact]
    public void EverySpellingOfAModuleReadsTheSameScript()
    {
        Content.AddScript("ui.shop", "return debug.getinfo(1).short_src, 'dropped'");
        Mount();
        var loaded = false;
        ResModule.LoadLuaByteAsyncAll(() => loaded = true);
        StepWhileWaiting(() => loaded);

        Assert.All(["ui.shop", "ui/shop", "ui/shop.lua"], name => Assert.Equal("ui/shop", Manager.DoLuaFile(name)));
        Assert.Equal(@"ui\shop", Run(@"return require 'ui\\shop'")[0]);
        Assert.Equal(true, Run("return Native.CS4Lua.LoadLua('ui.shop'):find('dropped') ~= nil")[0]);

        Assert.Null(Manager.DoLuaFile("ui.gone"));
        ExpectError("[DoFile] no such file：ui/gone");
        ExpectError("还未加载的lua文件");
    }

    [Fact]
    public void AHandOverStopsAtTheFirstMissingKeyAndKeepsTheRest()
    {
        Run("""
            conf.update, conf.message, conf.ondestroy, conf.init = sayer("new"), nil, sayer("late"), sayer("init")
            Native.LuaManager.Instance:Inject(conf)
            """);
        ExpectError("Inject missing message!");

        Step();
        Manager.UpdateFrame();
        Manager.OnMessage(1, "a", null, 2, true);
        Manager.OnApplicationPause(true);
        Manager.LuaOnDestroy();
        Manager.LuaOnDestroy();
        Assert.Equal(["new 16", "ondestroy"], Heard());

        Run("conf.message, conf.on_focus = sayer('message'), sayer('focus') Native.LuaManager.Instance:Inject(conf)");
        Manager.OnMessage(1, "a", null, 2, true);
        Manager.OnApplicationFocus(false);
        Assert.Equal(["init", "message 1 a nil 2 true", "focus false"], Heard());
    }

    [Fact]
    public void TheCleanUpTickWaitsForASecondOfScaledTime()
    {
        Run("for i = 1, 10 do Native.DelayLuaFun() end collectgarbage()");
        var held = Manager.Env!.HeldObjectCount;

        StepSeconds(0.9f);
        CS4Lua.TimeScale = 0f;
        StepSeconds(1f);
        Manager.UpdateFrame();
        Assert.Equal(held, Manager.Env.HeldObjectCount);

        CS4Lua.TimeScale = 1f;
        StepSeconds(0.2f);
        Manager.UpdateFrame();
        Assert.True(Manager.Env.HeldObjectCount <= held - 10);
    }

    [Fact]
    public void FunctionsAreLookedUpOnEveryCall()
    {
        Run("api.GetCodeTxt = function(code, values) return code .. ':' .. #values end");
        Assert.Equal(("1:0", "2:1"), (Lua4CS.GetCodeTxt(1), Lua4CS.GetCodeTxt(2, 9)));
        Run("api.GetCodeTxt = function(_, values) return values[0] end");
        Assert.Equal("9", Lua4CS.GetCodeTxt(2, 9));

        Run("api.GetCodeTxt = nil");
        Assert.Equal(
            "lua_logic_api.lua have to have a function: GetCodeTxt !",
            Assert.Throws<LuaException>(() => Lua4CS.GetCodeTxt(1)).Message);
        Assert.Equal([3L, "more"], Manager.CallVendorFunction("sum", 1, 2));
        Assert.Equal(
            "vendor.lua have to have a function: pay !",
            Assert.Throws<LuaException>(() => Lua4CS.CallVendorFunction("pay")).Message);
    }

    [Fact]
    public void AMissingGlobalPathIsQuiet()
    {
        Manager.CallAction("conf.update", 5);
        Manager.CallAction("conf.nothing.deeper");

        Assert.Equal(["update 5"], Heard());
        Assert.Equal(3, Manager.CallFunc<int, int>("math.abs", -3));
        Assert.Equal(0, Manager.CallFunc<int, int>("nothing", 1));
        Assert.Null(Manager.CallFunc("nothing"));
    }

    [Fact]
    public void TheTracebackShowsTheScriptThatCalledTheHost()
    {
        Manager.Env!.Global.Set("trace", (Action)Lua4CS.LuaTraceback);
        Run("Debug = { LogError = say } function culprit() trace() end culprit()");

        Assert.Contains("'culprit'", Assert.Single(Heard()));
    }

    // Finds a method whose shape the binding cannot even describe, before a script does.
    [Fact]
    public void EveryStaticMethodOfTheHostAndTheClientResolves()
    {
        var read = (LuaFunction)Run("return function(type, name) return type[name] end")[0]!;
        var types = typeof(LuaManager).Assembly.GetExportedTypes()
            .Concat(typeof(HostObject).Assembly.GetExportedTypes());
        foreach (var type in types.Where(type => !type.IsByRefLike))
        {
            foreach (var method in type.GetMethods().Where(method => method.IsStatic))
                read.Call(type, method.Name);
        }
    }
}
