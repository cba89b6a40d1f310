/*
 * Checks UITools as Lua scripts see it. The constructor spawns the UI root, publishes the class as
 * the global tools and registers a module that reports its Awake for objects named "Panel". One
 * test calls the operations found by reflection with arguments picked by parameter type; the
 * others check how screens are opened and how unusual arguments and results cross into Lua. Lua
 * asserts make Run fail, so many checks live inside the scripts.
 */
using System.Reflection;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public sealed class UIToolsScriptTests : ScriptTest
{
    private const string Scripted = """{"UILuaBehaviour": {}}""";

    /// <summary>What a script passes for each type of parameter; "thing" is a fresh, well-stocked object.</summary>
    private static readonly Dictionary<string, string> ArgumentByType = new()
    {
        ["SceneObject"] = "thing",
        ["SceneNode"] = "thing.Transform",
        ["Transform"] = "thing:Instantiate().Transform",
        ["Type"] = "Native.Image",
        ["Material"] = "Native.Material(Native.Shader.Grey)",
        ["RumbleCampEnum"] = "Native.RumbleCampEnum.Player",
        ["Color"] = "Native.Color.Red",
        ["Vector2"] = "Native.Vector2(1, 2)",
        ["Vector3[]"] = "thing.Transform:GetWorldCorners()",
        ["List`1"] = "{ 'a', 'b' }",
        ["Action"] = "say",
        ["Action`1"] = "say",
        ["LuaFunction"] = "say",
        ["String"] = "'Panel'",
        ["Boolean"] = "true",
        ["Int32"] = "1",
        ["Single"] = "0.5",
        ["Nullable`1"] = "0.5",
    };

    public UIToolsScriptTests()
    {
        Spawn(UiTest.UiRoot);
        Run("""
            tools = Native.UITools
            modules.panel = { __index = { Awake = function(self) say("Awake", self.gameObject.Name) end } }
            """);
    }

    /// <summary>
    /// There are no assertions on results: the test passes when no call raises a script error. A
    /// new operation is covered without a change here as long as its parameter types can be
    /// supplied.
    /// </summary>
    [Fact]
    public void Scripts_can_call_every_operation()
    {
        var operations = typeof(UITools).GetMethods(BindingFlags.Public | BindingFlags.Static);
        foreach (var method in operations.Where(method => !method.IsGenericMethod))
        {
            // Made anew for each operation, since a call may alter or destroy it. The child is
            // named "Panel" to match the text passed for String parameters.
            Manager.Env!.Global.Set("thing", Spawn("""
                {"components": {"Image": {}, "RawImage": {}, "Label": {}, "InputField": {}, "Dropdown": {},
                                "Canvas": {}, "Animator": {}, "Camera": {}, "MeshRenderer": {}, "SoftMaskable": {}},
                 "children": [{"name": "Panel", "components": {"Label": {}, "CanvasGroup": {}, "ParticleEmitter": {}}}]}
                """));
            // Out parameters are left out because Lua receives them as extra results. A type
            // missing from the table is looked up as a component, so an Image and a Boolean become
            // "assert(thing:GetComponent('Image')), true". A new component type must therefore be
            // added to the object above.
            var arguments = method.GetParameters().Where(parameter => !parameter.IsOut)
                .Select(parameter => parameter.ParameterType.Name)
                .Select(type => ArgumentByType.GetValueOrDefault(type, $"assert(thing:GetComponent('{type}'))"));

            Run($"tools.{method.Name}({string.Join(", ", arguments)})");
        }
    }

    /// <summary>
    /// A template that brings its own UILuaBehaviour is woken twice and gets neither canvas nor
    /// raycaster. A plain one is woken once and gets a raycaster, and a canvas too if opened as a
    /// screen. For tabs, the parent may be given as an object or as its node.
    /// </summary>
    [Theory]
    [InlineData("InstantiateUi(template, 'Panel', false, true)", "{}", 1, true, true)]
    [InlineData("InstantiateUi(template, 'Panel', false, true)", Scripted, 2, false, false)]
    [InlineData("InstantiateTabUI(template, 'Panel', tools.GetUIRoot().SceneObject)", "{}", 1, false, true)]
    [InlineData("InstantiateTabUI(template, 'Panel', tools.GetUIRoot())", Scripted, 2, false, false)]
    public void A_screen_or_tab_is_bound_under_its_new_name(
        string call, string components, int awakes, bool getsCanvas, bool getsRaycaster)
    {
        Manager.Env!.Global.Set("template", Assets.Template($$"""{"active": false, "components": {{components}}}"""));

        var opened = (SceneObject)Run($"return tools.{call}")[0]!;

        // Finding it by path proves both the new name, without a "(Clone)" suffix, and the place
        // under the root.
        Assert.Same(opened, SceneObject.Find("UIRoot/Panel"));
        Assert.Equal(Enumerable.Repeat("Awake Panel", awakes), Heard());
        // A canvas that does not override sorting counts as missing here.
        Assert.Equal(getsCanvas, opened.GetComponent<Canvas>() is { OverrideSorting: true });
        Assert.Equal(getsRaycaster, opened.GetComponent<Raycaster>() is not null);
    }

    [Fact]
    public void Scripts_can_use_the_operations_with_unusual_arguments_and_results()
    {
        // A nil start makes GetComponentByFindChild search from the top. GetAnimationDuration
        // shows an out parameter arriving as a second result. The names chosen and last are
        // globals on purpose: callbacks set them, and last is read from C#.
        Run("""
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
        // Twice the duration has passed, so the last value handed over must be the exact end
        // value.
        Assert.Equal(8f, Manager.Env!.Global.Get<float>("last"));
    }
}
