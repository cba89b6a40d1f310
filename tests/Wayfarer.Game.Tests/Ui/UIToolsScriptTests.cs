using System.Reflection;
using Wayfarer.Host.Lua;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public sealed class UIToolsScriptTests : UiTest
{
    private readonly LuaState _lua = new(new ScriptSurface(typeof(UITools).Assembly, typeof(Engine).Assembly));

    public UIToolsScriptTests()
    {
        SpawnUiRoot();
        _lua.DoString("tools = Native.Wayfarer.Ui.UITools");
    }

    [Fact]
    public void Scripts_see_every_operation()
    {
        var operations = typeof(UITools).GetMethods(BindingFlags.Public | BindingFlags.Static);
        foreach (var method in operations)
            Assert.Equal(["function"], _lua.DoString($"return type(tools.{method.Name})"));
    }

    [Fact]
    public void Scripts_can_use_the_operations_with_unusual_arguments_and_results()
    {
        _lua.DoString("""
            local root = tools.GetUIRoot()
            local dropdown = tools.GetOrAdd(root.SceneObject, Native.Wayfarer.Host.Ui.Dropdown)
            assert(tools.GetComponentByFindChild(nil, "UIRoot", "Dropdown") == dropdown)
            tools.SetTMPDropdownOptions(dropdown, { "near", "far" })
            dropdown.ValueChanged:Add(function(index) chosen = index end)
            dropdown.Value = 1
            assert(chosen == 1)

            local image = tools.GetOrAdd(root.SceneObject, Native.Wayfarer.Host.Ui.Image)
            tools.SetGraphicColor(image, "#00FF00", 1)
            assert(image.Color.a == 255 and tools.GetUITouchBeginPos() == nil)
            assert(tools.GetWorldRect(root:GetWorldCorners()).Width == 750)
            local found, seconds = tools.GetAnimationDuration(nil, 0)
            assert(found == false and seconds == 0)
            tools.To(2, 8, 0.1, function(value) last = value end)
            """);
        StepSeconds(0.2f);
        Assert.Equal(8f, _lua.Global.Get<float>("last"));
    }

    protected override void AfterShutDown() => _lua.Dispose();
}
