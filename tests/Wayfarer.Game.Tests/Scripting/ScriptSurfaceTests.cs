/*
 * Checks what Lua scripts can see and do through the `Native` table. The surface tests compare
 * reflection over the client assembly with small scripts that ask whether a name is nil, mostly
 * through `Reaches`, which indexes either a type or an instance from `Sample`. The other tests run
 * a script, advance time with `Step` or `StepSeconds`, and compare what it said with `Heard()`.
 * Script globals live in the shared `Manager.Env`, so `Reaches` sets `sample` anew before reading
 * an instance member.
 */
using System.Reflection;
using Framework;
using Wayfarer.Host.Lua;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests;

public sealed class ScriptSurfaceTests : ScriptTest
{
    private static readonly Assembly Client = typeof(LuaManager).Assembly;

    /// <summary>
    /// Joins two sources of exported types, the explicit call list and the types marked with the
    /// attribute. `Distinct` keeps a type named by both from counting twice. The query runs again
    /// on each use.
    /// </summary>
    private static IEnumerable<Type> OwnClasses => LuaCustomExport.LuaCallHost
        .Where(type => type.Assembly == Client && type.Name != "ResCacheInfo")
        .Concat(Client.GetTypes().Where(type => type.IsDefined(typeof(ScriptCallableAttribute), inherit: false)))
        .Distinct();

    [Fact]
    public void EveryExportedClassShowsItsPublicMethodsLessTheHiddenOnes()
    {
        // The exact count makes an added or dropped export fail here, so change it together with
        // the export lists.
        Assert.Equal(68, OwnClasses.Count());
        Assert.All(OwnClasses, type =>
        {
            Assert.True(Run($"return Native.{type.FullName} ~= nil") is [true]);
            // Special names are property accessors, event accessors and operators, which a script
            // does not call by method name. The assembly test drops inherited methods such as
            // those of `object`, but keeps a client override of them.
            var methods = type.GetMethods().Where(method =>
                method is { IsSpecialName: false, IsGenericMethod: false } && method.DeclaringType!.Assembly == Client);
            // A script sees one name for a whole set of overloads, so the name must be reachable
            // when at least one overload is not hidden. Static and instance methods are looked up
            // in different places and are grouped apart.
            foreach (var overloads in methods.GroupBy(method => (method.Name, method.IsStatic)))
            {
                var isShown = overloads.Any(method => !method.IsDefined(typeof(ScriptHiddenAttribute)));
                // Abstract types, which include static classes, have no sample, and indexing nil
                // is an error in Lua. Their instance methods are therefore skipped, while their
                // static ones are still checked.
                if (overloads.Key.IsStatic || Sample(type) is not null)
                    Assert.True(
                        isShown == Reaches(type, overloads.Key.Name, overloads.Key.IsStatic), $"{overloads.Key}");
            }
        });
    }

    [Theory]
    [InlineData("CameraManager", "ResetModule")]
    [InlineData("DelayLuaFun", "Interval Func EnableDelay Get CanInvoke Invoke CanInvokeToggle InvokeToggle Release")]
    [InlineData("DragUITrigger", "onBeginDragEvent onDragEvent onEndDragEvent")]
    [InlineData("LanguageService", "Hint Interface _stringsByFile")]
    [InlineData("PrefabHelper", "prefabObj onInitializeItem")]
    [InlineData("DynamicGridLoop", "onInitializeItem _onChangeSelectedIndexFunc")]
    [InlineData("AudioManager", "Play SetAudioListenerPosCameraModule SetAudioListenerPos")]
    [InlineData("UIGroupWarpContent", "LerpType OnStopFun OnStartDragFun onInitializeItem CanLerp topHover lerpType " +
        "heightSpace viewPixel scrollRect content goItemPrefab goHeaderPrefab onStop onBeginDrag GetCurrentLerpIndex")]
    [InlineData("UIWarpContent", "OnStartDragFun OnStopFun Arrangement LerpType deleteLastSpace CanLerp arrangement " +
        "lerpType visibleCount offsetForVisible scrollRect goItemPrefab notIndexingAuto notChangeContentSize " +
        "onBeginDrag onInitializeItem _onChangeSelectedIndexFunc onRecycleItem onStop onDraging GetCurrentLerpIndex")]
    public void HiddenMembersAreOutOfReach(string typeName, string memberNames)
    {
        var type = Client.GetTypes().Single(candidate => candidate.Name == typeName);
        Assert.All(memberNames.Split(' '), name =>
        {
            // Both lookups must fail, because the list of names does not say which members are
            // static.
            Assert.False(Reaches(type, name, isStatic: true) || Reaches(type, name, isStatic: false));

            // A member that happens to be nil would also read as absent.
            Assert.True(type.GetMember(name) is [] || type.GetMember(name)[0].IsDefined(typeof(ScriptHiddenAttribute)));
        });
    }

    /// <summary>
    /// Each word is pasted after `Native.` as a Lua expression, so a dotted path or a call such as
    /// `AudioGroup().Groups` works too. All parts before the last must exist, since only the last
    /// one is compared with nil.
    /// </summary>
    [Theory]
    [InlineData("SceneObject Transform RectTransform Vector2 Vector3 Clock AnimatorState WebRequest Wait", true)]
    [InlineData("Button CanvasScaler GridGroup Image RawImage Mask RectMask Slider Toggle Canvas CanvasGroup", true)]
    [InlineData("Tweens Tween Sequence Ease LoopMode TextLink Dropdown VInt VInt2 VInt3 VFactor", true)]
    [InlineData("Engine InputQueue PackageManager WebSocketClient Lua4CS CfgTbHero Framework.LuaCustomExport", false)]
    [InlineData("Screen.Emulate Font.Find AudioGroup().Groups", false)]
    [InlineData("DeviceFacts.Current.DataFolder WebRequest.PostForm Color.TryParse HpBarView", true)]
    public void TheListsDecideWhatHasAName(string names, bool isThere) =>
        Assert.All(names.Split(' '), name => Assert.Equal([isThere], Run($"return Native.{name} ~= nil")));

    /// <summary>
    /// Calling the generic type with two types gives the closed type, and calling that constructs a
    /// dictionary. The parentheses around `pcall` keep only its success flag, so the final `false`
    /// means that construction from another dictionary fails.
    /// </summary>
    [Fact]
    public void ADictionaryHidesItsAwkwardMembers() => Assert.Equal([true, true, false], Run("""
        local System = Native.System
        local counts = System.Collections.Generic.Dictionary(System.String, System.Int32)()
        counts:Add("a", 1)
        return counts.TryAdd == nil, counts:Remove("a"),
          (pcall(System.Collections.Generic.Dictionary(System.String, System.Int32), counts))
        """));

    /// <summary>
    /// Turns a script function into each listed delegate type. The type is known only at run time,
    /// hence the call to `As` through reflection.
    /// </summary>
    [Fact]
    public void EveryCallableShapeReachesAScriptFunction() => Assert.All(LuaCustomExport.HostCallLua, shape =>
    {
        var function = (LuaFunction)Run("return function(...) say(select('#', ...)) end")[0]!;
        var call = (Delegate)typeof(LuaFunction).GetMethod("As")!.MakeGenericMethod(shape).Invoke(function, null)!;
        var parameters = shape.GetMethod("Invoke")!.GetParameters();

        // Null stands for the default value where a parameter is a value type, so one array of
        // nulls fits any signature.
        call.DynamicInvoke(new object?[parameters.Length]);

        // `select('#', ...)` counts nil arguments as well. An out parameter is not handed to the
        // script, so a shape with three parameters, one of them out, must say 2.
        Assert.Equal([$"{parameters.Count(parameter => !parameter.IsOut)}"], Heard());
    });

    [Fact]
    public void AScriptGivesAGenericMethodItsTypesFirst()
    {
        Content.Add("Assets/Content/Note.txt", "hello");
        Mount();
        // The first argument is the type that C# would take in angle brackets. A missing type and
        // a type that is no asset both raise errors, which `pcall` turns into `false`.
        Run("""
            local load = Native.SysMixGame.ResModule.LoadAssetAsync
            load(Native.Blob, "Assets/Content/Note.txt", function(note) say(note.Text) end)
            say((pcall(load, "no type")), (pcall(load, Native.Vector2, "no asset type")))
            say(Native.CfgTbSpellRow():ParseFromLuaByKey(Native.System.Int32, { n = 7 }, "n"))
            """);
        // The load was requested first but its callback runs only during these frames, so "hello"
        // is heard after the two lines that the script said directly.
        Step(5);
        Assert.Equal(["false false", "7", "hello"], Heard());
    }

    [Fact]
    public void AnErrorMessageStandsForAnException()
    {
        // `pcall` returns false and then the message, and `select(2, ...)` passes on the message
        // alone. Because `pcall` calls `error` directly, no script position is put before "boom".
        Run("Native.Orvel.LoggerHelper.Except(select(2, pcall(error, 'boom')))");
        ExpectError("[EXCEPT]: boom");
    }

    [Fact]
    public void AScriptCanWaitAndCanBeAnAgent()
    {
        Run("""
            local runner = Native.SceneObject("Runner"):AddComponent(Native.Orvel.Coroutine_Runner)
            runner:WaitThen(Native.Wait(0.5), sayer("waited"))
            local agent = Native.BTObjAgent({ n = 3,
              ready = function(self) return self.n > 0 end, go = function(self) return self.n end })
            say(agent:Test("ready"), agent:Act("go"), agent:Test("unknown"))
            """);
        // The wait of 0.5 s is still open after 0.4 s and over after 0.6 s. The agent answers at
        // once: 3 > 0 gives true, `go` returns 3, and a test for a name it lacks gives false.
        StepSeconds(0.4f);
        Assert.Equal(["true 3 false"], Heard());
        StepSeconds(0.2f);
        Assert.Equal(["waited"], Heard());
    }

    /// <summary>An instance to look at. It is never constructed, since only its methods' presence is read.</summary>
    private static object? Sample(Type type) =>
        type.IsAbstract ? null : System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);

    private static bool Reaches(Type type, string member, bool isStatic)
    {
        // The global must be set before the script below runs, and it replaces the sample left by
        // the previous call.
        if (!isStatic)
            Manager.Env!.Global.Set("sample", Sample(type));
        return Run($"return {(isStatic ? $"Native.{type.FullName}" : "sample")}.{member} ~= nil") is [true];
    }
}
