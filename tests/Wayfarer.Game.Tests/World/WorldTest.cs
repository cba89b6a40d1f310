using System.Reflection;
using SysMixGame;
using Wayfarer.Battle;
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Input;
using Wayfarer.Scripting;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

/// <summary>A battle on a strip of ten blocks, about three of which are in view, with a small second map.</summary>
public abstract class WorldTest : BattleTest
{
    protected const int SecondMap = 2;
    protected const int Wolf = 101;
    protected const int Tree = 7;

    /// <summary>A hero with a model of its own, which takes frames to load the first time.</summary>
    protected const int LateHero = 5;

    protected static readonly Vector2 Start = new(24, 8);
    protected static readonly Vector2 FarEnd = new(136, 8);

    protected WorldTest()
    {
        Content
            .Add(BattleAssets.Hero("late"), $$"""{ "extends": "{{BattleContent.Unit}}" }""")
            .Add(BattleAssets.Resource("tree"), BattleContent.Picture);
        Define("tb_hero", "{ id = 1 }, { id = 2 }, { id = 3 }, { id = 4 }");
        Define("tb_hero", $"{{ id = {LateHero}, model = 'late' }}");
        Define("tb_monster", $"{{ id = {Wolf}, warn_range = 500, departure_range = 900, hp_recovery = 100 }}");
        Define("tb_resource", $"{{ id = {Tree}, model = 'tree', hp = 1000 }}");
        Answer("on_before_switch_map", "Native.BattleEvent.ReadyToSwitchMap");
        LayOut();
        LayOutSecondMap();
    }

    protected static PlayerGroupCtrl Party => Scene.Party;

    protected static RumbleCharacterController Leader => Party.leader!;

    protected static RumbleLocateManager Registry => Scene.locateManager;

    protected static Map ActiveMap => Scene.mapManager.ActiveMap!;

    /// <summary>The handlers on all hooks of the battle and of the scripts.</summary>
    protected static List<string> Subscribers =>
    [
        .. new[] { typeof(BattleEvent), typeof(CS4Lua) }
            .SelectMany(hub => hub.GetFields(BindingFlags.Public | BindingFlags.Static))
            .SelectMany(hook => (hook.GetValue(null) as Delegate)?.GetInvocationList() ?? [])
            .Select(handler => $"{handler.Method.DeclaringType!.Name}.{handler.Method.Name}"),
    ];

    protected static string? StateOf(RumbleCharacterController unit) => unit.fsmSystem.curFsmState?.name;

    protected static int References(string key) => ResModule.GetDicResInfo().GetValueOrDefault(key)?.refCount ?? 0;

    protected static void AssertNear(Vector2 expected, Vector2 actual, float within) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"{actual} is not within {within} of {expected}.");

    /// <summary>Puts the party and the camera somewhere else at once.</summary>
    protected static void Jump(Vector2 place)
    {
        Scene.MoveCameraAndLeadPoint(place);
        Party.GetHeros().ForEach(member => member.OnResetPos(place));
        Scene.AfterGroupTeleport();
    }

    /// <param name="wallAt">The column of a wall that leaves a gap only at the top.</param>
    protected void LayOut(string placements = "", int wallAt = -1)
    {
        var rows = Enumerable.Range(0, 16).Select(row =>
            string.Concat(Enumerable.Range(0, 160).Select(x => x == wallAt && row >= 4 ? '#' : '.')));
        AddMap(FirstMap, $"""
            map {FirstMap} block=16,16
            grid
            {string.Join('\n', rows)}
            end
            respawn at=24,8 at=24,8
            {placements}
            """);
    }

    protected void LayOutSecondMap(string placements = "", string columns = "type = 2") => AddMap(
        SecondMap,
        $"map {SecondMap} block=8,8\nrespawn at=5,6\n{BattleContent.OpenGrid(16, 16)}{placements}",
        columns);

    protected void Steer(Key key, float seconds)
    {
        InputQueue.PressKey(key);
        StepSeconds(seconds);
        InputQueue.ReleaseKey(key);
    }

    /// <summary>Switches as the scripts do, and waits until they are told that the party is there.</summary>
    protected void SwitchTo(int mapId)
    {
        ForgetCalls();
        CS4Lua.GMOpenScene(mapId);
        AwaitCall("on_load_map_finished");
    }

    protected void AwaitCall(string entryPoint) => StepUntil(() => Calls(entryPoint).Count > 0, maxFrames: 600);
}
