using Wayfarer.Battle;
using Wayfarer.Game.Tests.Presentation;

namespace Wayfarer.Game.Tests.Battle;

/// <summary>A battle test whose scripts answer both steps of a masked switch, as dungeons and the arena need.</summary>
public abstract class RunTest : VisualTest
{
    /// <summary>Two maps whose monsters come from the scripts, and one without any.</summary>
    protected const int Hall = 11, Lair = 12, Ring = 20;

    protected const int Goblin = 101, Ogre = 102;

    protected RunTest()
    {
        const string route = "way at=10,14 at=18,14 at=18,20";
        foreach (var id in new[] { Hall, Lair })
        {
            var text = $"map {id}\nrespawn at=10,8\n{route}\n{BattleContent.OpenGrid(30, 30)}";
            AddMap(id, text, "type = 2, sever_refresh = 1");
        }

        AddMap(Ring, $"map {Ring}\nrespawn at=10,8 at=10,14\n{BattleContent.OpenGrid(30, 30)}", "type = 3");
        Define("tb_hero", "{ id = 1 }, { id = 2 }");
        Define("tb_monster", $"{{ id = {Goblin}, mon_type = 1, attack = 101 }}, {{ id = {Ogre}, mon_type = 3 }}");
        Answer("on_before_switch_map", "function(...) Native.BattleEvent.ReadyToSwitchMap(...) end");
        Answer("on_load_map_finished", "function() Native.BattleEvent.SwitchMapFinished() end");
        Answer("GetChallengeListMonster", $$"""
            {
                { type = 1, cfgId = {{Goblin}}, guid = 1, localPos = { x = 10, y = 12 } },
                { type = 1, cfgId = {{Ogre}}, guid = 2, localPos = { x = 13, y = 12 } },
            }
            """);
    }

    protected static DungeonCtrl Dungeon => Scene.dungeonCtrl;

    protected static void AimAt(int mapId) => Scene.sceneData.fubenPosInfo = new MapPosInfo(mapId, Vector2.Zero, true);

    /// <summary>Kills a unit as a blow would, so that the battle hears of it.</summary>
    protected static void Slay(RumbleCharacterController unit)
    {
        Kill(unit);
        BattleEvent.OnCharacterDead(unit);
    }

    protected static RumbleCharacterController Find(RumbleCampEnum camp, int configId) =>
        Assert.Single(Units(camp), unit => unit.info.curInfo.configId == configId);

    protected void Enter(DungeonTypeEnum type, int id = 1)
    {
        ForgetCalls();
        AimAt(Hall);
        Dungeon.StartDungeon(type, id, Hall, curLayer: 1, totalLayer: 2);
        AwaitArrival();
    }

    /// <summary>Waits for the party to arrive, and for the second in which it then stands still.</summary>
    protected void AwaitArrival()
    {
        StepWhileWaiting(() => Calls("OnPlayerGroupIn").Count > 0, maxFrames: 1200);
        StepSeconds(1.1f);
    }

    protected void Wipe()
    {
        foreach (var member in Scene.Party.GetHeros())
            Slay(member);
        StepSeconds(0.3f);
    }
}
