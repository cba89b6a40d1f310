/*
 * Checks what a restart or a quit does to pending platform messages, callbacks and the word
 * filter. The constructor puts the desktop bridge in place and adds the word tables and main
 * script, which must happen before a test calls Boot. The script answers the exit question by
 * logging "asked", so the tests learn from Lines whether a message reached the scripts.
 */
using Framework;
using Orvel.SDK;
using Wayfarer.Host.Device;
using Wayfarer.Platform;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Platform;

public sealed class PlatformLifetimeTests : BootTest
{
    public PlatformLifetimeTests()
    {
        Phone.Current.Bridge = new DesktopPublisher();
        Content
            .AddConfigText("normal/BadWords", """[["id", "string"], [1, "33"]]""")
            .AddConfigText("normal/CodeRanges", """[["id", "from", "to"], [1, "4e00", "9fa5"], [2, "0x30", "0x39"]]""")
            .AddScript("main", """
                local function nothing() end
                Native.LuaManager.Instance:Inject {
                    vendor = {}, require_file = nothing, get_ui_name = nothing, update = nothing, message = nothing,
                    ondestroy = nothing,
                    lua_logic_api = { OnConfirmExitGame = function() Native.Log.Info("asked") end },
                }
                """);
    }

    [Fact]
    public void WhatThePlatformSaysDuringARestartIsDropped()
    {
        Boot();
        SDKManager.instance.Logout();
        GameFramework.Instance!.RestartGame("Boot");
        // Called between the restart and the new game being ready, so neither this message nor an
        // answer to the logout may reach the scripts.
        Lua4CS.OnConfirmExitGame();
        StepUntilInGame();

        Assert.DoesNotContain(Lines, line => line.Text == "asked");
    }

    [Fact]
    public void ARestartDropsTheCallbacksAndFillsTheFilterAgain()
    {
        Boot();
        var calls = 0;
        SDKManager.instance.OnProgramHide(_ => calls++);
        SDKManager.instance.Login(_ => calls++);
        NetMgr.instance.onDisconnect = () => calls++;
        NetMgr.instance.Connect("nowhere");
        // Empties the filter, so the name checks at the end pass only if the restart has filled it
        // from the tables again.
        WordFilter.Instance.Release();

        GameFramework.Instance!.RestartGame("Boot");
        StepUntilInGame();
        Engine.NotifyPause(true);
        NetMgr.instance.Disconnect();

        Assert.Equal(0, calls);
        // Both code ranges are hexadecimal, with or without 0x. "张3" lies inside them, "a" (0x61)
        // lies outside, and "张33" has allowed characters but contains the bad word "33".
        Assert.Equal([true, true, false, false], new[] { "张3", "", "张a", "张33" }.Select(CS4Lua.IsValidName));
    }

    [Fact]
    public void TheBackKeyAsksOnceAndQuittingTellsTheScriptsOfTheDisconnect()
    {
        Boot();
        SDKManager.instance.Exit();
        Step(5);
        Assert.False(Engine.HasQuit);

        LuaManager.Instance.Env!.DoString(
            "Native.SysMixGame.NetModule.Connect('nowhere', nil, function() Native.Log.Info('down') end)");
        Engine.Dispose();
        Assert.Equal(["asked", "down"], Lines.Select(line => line.Text).Where(text => text is "asked" or "down"));
    }
}
