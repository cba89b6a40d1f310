using Wayfarer.Host.Lua;
using Wayfarer.Host.Ui;

namespace Wayfarer.Game.Tests.Scripting;

public sealed class ScriptListenerTests : GameTest
{
    [Fact]
    public void AListenerThatHoldsItsOwnControlIsFreedWithIt()
    {
        using var lua = new LuaState(new ScriptSurface(typeof(Engine).Assembly));
        var button = Spawn("""{"components": {"Button": {}}}""").GetComponent<Button>()!;
        lua.Global.Set("given", button);
        lua.DoString("""
            local screen = setmetatable({ button = given }, { __gc = function() is_freed = true end })
            screen.button.Clicked:Add(function() return screen end)
            given = nil
            """);

        Assert.False(IsFreed());
        button.SceneObject.Destroy();
        Step();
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
