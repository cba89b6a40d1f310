using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Scripting;

public sealed class ScriptListenerTests : GameTest
{
    [Theory]
    [InlineData("Button", "screen.part.Clicked:Add(listener)")]
    [InlineData("PrefabHelper", "screen.part.mSelf = screen")]
    [InlineData("Button", "screen.tween = Native.UITools.To(0, 1, 9, listener):OwnedBy(screen.part)")]
    public void AScriptAndAComponentThatHoldEachOtherAreFreedWhenItIsDestroyed(string component, string tie)
    {
        var lua = LuaManager.Instance.Env!;
        var part = Spawn($$"""{"components": { "{{component}}": {} } }""").Components[^1];
        lua.Global.Set("given", part);
        lua.DoString($$"""
            local screen = setmetatable({ part = given }, { __gc = function() is_freed = true end })
            local function listener() return screen end
            {{tie}}
            given = nil
            """);

        Assert.False(IsFreed());
        part.SceneObject.Destroy();
        Step(2);
        Assert.True(IsFreed());

        bool IsFreed()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            lua.CollectGarbage();
            return lua.Global.Get<bool>("is_freed");
        }
    }
}
