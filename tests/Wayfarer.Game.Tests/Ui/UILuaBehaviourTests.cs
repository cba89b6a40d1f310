/*
 * Checks how UILuaBehaviour ties an object to a Lua module and passes the object's life on to it.
 * The module is found under the object's name in lower case, so "Shop" uses modules.shop. The
 * constructor registers two modules: shop reports its calls with a running count, and bare has no
 * functions. A count that goes on rising proves that one and the same table receives them.
 */
using Orvel;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Ui;

public sealed class UILuaBehaviourTests : ScriptTest
{
    /// <summary>
    /// The destroy handler hides and closes its object again on purpose: neither may trigger a
    /// second round of calls.
    /// </summary>
    public UILuaBehaviourTests() => Run("""
        local shop, bare = {}, {}
        shop.__index, bare.__index, modules.shop, modules.bare = shop, bare, shop, bare
        for _, name in ipairs { "Awake", "__Start", "Update", "OnDisable" } do
            shop[name] = function(self) self.calls = (self.calls or 0) + 1 say(name, self.calls) end
        end
        function shop:__OnDestroy()
            say("__OnDestroy", self.transform.SceneObject.Name)
            self.gameObject:SetActive(false)
            self.gameObject:GetComponent("UILuaBehaviour"):Close()
        end
        """);

    [Fact]
    public void ForwardsTheObjectsLifeToOneTable()
    {
        var shop = new SceneObject("Shop");
        shop.SetActive(false);
        var script = shop.AddComponent<UILuaBehaviour>();
        // Binding an inactive object by hand already runs Awake; the activation below runs it
        // again, hence "Awake 1" and "Awake 2".
        script.InitLua();
        shop.SetActive(true);
        Step();
        shop.SetActive(false);
        shop.SetActive(true);
        script.Close();
        Step();

        Assert.Equal(
            ["Awake 1", "Awake 2", "__Start 3", "Update 4", "OnDisable 5", "__Start 6", "__OnDestroy Shop"], Heard());
        Assert.False(shop.IsAlive());
        Assert.Null(script.GetLuaMeta());
    }

    [Fact]
    public void AModuleWithoutAwakeIsBoundOnce()
    {
        var script = new SceneObject("Bare").AddComponent<UILuaBehaviour>();
        var table = script.GetLuaMeta();
        // Without an Awake there is no call to show a second binding, so the table's identity is
        // compared.
        script.InitLua();

        Assert.NotNull(table);
        Assert.Same(table, script.GetLuaMeta());
    }

    [Fact]
    public void AnObjectLivesOnWithoutItsModuleOrItsState()
    {
        Assert.Null(new SceneObject("Unknown").AddComponent<UILuaBehaviour>().GetLuaMeta());
        ExpectError("there is no module \"unknown\"");

        var survivor = new SceneObject("Shop").AddComponent<UILuaBehaviour>();
        LuaManager.DestroyInstance();
        Step();
        survivor.Close();
        Step();
        // Stepping and closing the survivor must not bring the destroyed manager back to life.
        Assert.False(LuaManager.HasInstance());
    }
}
