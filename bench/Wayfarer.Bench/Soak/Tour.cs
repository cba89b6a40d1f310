using Wayfarer.App;
using Wayfarer.App.Scenarios;
using Wayfarer.Host.Input;

namespace Wayfarer.Bench;

/// <summary>
/// The same round of the game before each census: every screen, every map the party can travel to, each dungeon, a
/// fight in the arena and the fruit game. The runtime compiles code the first time it runs, so without the round a
/// census would also count the code of whatever the monkey happened to meet first between the two. It only adds
/// visits, and lets go of nothing that the game would not let go of anyway.
/// </summary>
internal sealed class Tour(SoakedGame game, Findings findings)
{
    /// <summary>Far more than any step takes, stepped seconds being cheap.</summary>
    private const float Patience = 90;

    /// <summary>A fight in the arena ends by the clock at the latest.</summary>
    private const float ArenaPatience = 240;

    /// <summary>Long enough for a screen to open fully and to play what it plays when it opens.</summary>
    private const float SecondsOnEachScreen = 1;

    private const float SecondsOfEachDungeon = 6;

    private const int FruitsDropped = 6;

    private const float FruitHeldSeconds = 0.15f;

    private const int ArenaRival = 1;

    private const string LogInCaption = "Log in";

    // Places in soak.lua's list of world maps. The vale comes last, for its own menu entry.
    private static readonly int[] WorldMaps = [1, 0];

    private static readonly string[] Dungeons = ["Yard", "Vault", "Crypt", "Tower"];

    // Menu entries and the screens they open.
    private static readonly (string Entry, string Screen)[] MenuScreens =
    [
        ("Bag", "Bag"), ("Quests", "Quests"), ("Log", "Journal"), ("Heroes", "HeroList"), ("Line-up", "LineUp"),
        ("Travel", "Travel"), ("Dungeons", "Dungeons"), ("Arena", "Arena"), ("Gallery", "Gallery"),
        ("Settings", "Settings"),
    ];

    private static readonly (string Entry, string Screen) ValeMap = ("Map", "WorldMap");

    /// <summary>Begins in the world, and ends there, in the vale.</summary>
    public void Take()
    {
        game.LeaveWorld();
        game.Ask("finish_tutorial");
        Open("Title/Settings", "Settings");
        Open("Settings/Rename", "Naming");
        Close("Naming");
        Close("Settings");
        EnterWorld();
        foreach (var map in WorldMaps)
        {
            Travel(map);
            foreach (var (entry, screen) in MenuScreens)
                Choose(entry, screen);
        }

        Choose(ValeMap.Entry, ValeMap.Screen);
        foreach (var dungeon in Dungeons)
            VisitDungeon(dungeon);
        FightInTheArena();
        PlayTheFruitGame();
    }

    private void EnterWorld()
    {
        // A player who has logged out logs in with the first press.
        if (Sight.Find("Title/Play") is { } play && Sight.TextOf(play) == LogInCaption)
        {
            Press("Title/Play");
            WaitUntil(() => Sight.Find("Title/Play") is { } button && Sight.TextOf(button) != LogInCaption, "a login");
        }

        Press("Title/Play");
        WaitUntil(CanTravel, "the party to be free to travel");
    }

    private void Travel(int map)
    {
        game.Ask("switch_map", map);
        game.Wait(1);
        WaitUntil(CanTravel, $"the party to arrive on world map {map + 1}");
    }

    private void Choose(string entry, string screen)
    {
        Open("Hud/Menu", "Menu");
        Open($"Menu/{entry}Tile", screen);
        Close(screen);
    }

    private void VisitDungeon(string name)
    {
        Open("Hud/Menu", "Menu");
        Open("Menu/DungeonsTile", "Dungeons");
        Press($"Dungeons/{name}/Go");
        WaitUntil(() => IsOpen("RunStatus") && game.IsInWorld, $"the fight in the {name}");
        game.Wait(SecondsOfEachDungeon);
        Open("RunStatus/Leave", "Confirm");
        Press("Confirm/Yes");
        WaitUntil(CanTravel, $"the party to be home from the {name}");
    }

    private void FightInTheArena()
    {
        Open("Hud/Menu", "Menu");
        Open("Menu/ArenaTile", "Arena");
        Press($"Arena/Rival{ArenaRival}/Go");
        WaitUntil(() => IsOpen("RunResult") && Pressable("RunResult/Leave"), "the end of the fight", ArenaPatience);
        game.Wait(SecondsOnEachScreen);
        Press("RunResult/Leave");
        WaitUntil(CanTravel, "the party to be home from the arena");
    }

    private void PlayTheFruitGame()
    {
        Open("Hud/Menu", "Menu");
        Press("Menu/OrchardTile");
        WaitUntil(() => Round is not null && !IsOpen("Curtain"), "the fruit game");
        for (var fruit = 0; fruit < FruitsDropped; fruit++)
            DropFruit(fruit);
        game.Wait(SecondsOnEachScreen);
        Press("XiGuaGame/UI/BtnQuit");
        WaitUntil(CanTravel, "the party to be back from the fruit game");
    }

    /// <summary>Drags the next fruit sideways, a column further each time, and lets go.</summary>
    private void DropFruit(int place)
    {
        const float columnWidth = 90;
        const float lift = 50;
        WaitUntil(() => Round is { } round && (round.curFruit is not null || round.IsPause), "the next fruit");
        if (Round!.curFruit is not { } fruit)
            return;

        var from = Sight.ScreenPointOf(fruit.SceneObject);
        var to = new Vector2(columnWidth * (place + 1), from.y - lift);
        InputQueue.PressPointer(from);
        game.Wait(GameRun.SteppedFrameSeconds);
        InputQueue.MovePointer(to);
        game.Wait(FruitHeldSeconds);
        InputQueue.ReleasePointer(to);
    }

    /// <summary>Presses the button and waits until the screen is open, and the curtain, if any, is gone.</summary>
    private void Open(string button, string screen)
    {
        Press(button);
        WaitUntil(() => IsOpen(screen) && !IsOpen("Curtain"), screen);
        game.Wait(SecondsOnEachScreen);
    }

    /// <summary>By its close button or else the back key, as a player would. A text field takes the first key.</summary>
    private void Close(string screen)
    {
        const float secondsForEachTry = 1;
        for (var waited = 0f; IsOpen(screen); waited += secondsForEachTry)
        {
            if (waited > Patience)
                GiveUp($"{screen} to close");
            if (Pressable($"{screen}/Panel/Close"))
            {
                Press($"{screen}/Panel/Close");
            }
            else
            {
                InputQueue.PressKey(Key.Escape);
                game.Wait(GameRun.SteppedFrameSeconds);
                InputQueue.ReleaseKey(Key.Escape);
            }

            game.Wait(secondsForEachTry);
        }
    }

    private void Press(string path)
    {
        WaitUntil(() => Pressable(path), path);
        findings.NoteAct($"tour: press {path}");
        var point = Sight.ScreenPointOf(Sight.Find(path)!);
        InputQueue.PressPointer(point);
        game.Wait(GameRun.SteppedFrameSeconds);
        InputQueue.ReleasePointer(point);
    }

    private static FruitGame.BigWatermelonMgr? Round => FruitGame.BigWatermelonMgr.Instance;

    private bool IsOpen(string screen) => game.Ask("is_open", screen) is true;

    private bool CanTravel() => game.IsInWorld && game.Ask("can_travel") is true && !IsOpen("Curtain");

    private static bool Pressable(string path) => Sight.Find(path) is { } found && Sight.ObstacleTo(found) is null;

    private void WaitUntil(Func<bool> condition, string what, float patience = Patience)
    {
        for (var waited = 0f; !condition(); waited += GameRun.SteppedFrameSeconds)
        {
            if (waited > patience)
                GiveUp(what);
            game.Wait(GameRun.SteppedFrameSeconds);
        }
    }

    private void GiveUp(string what) => throw new InvalidOperationException(
        $"The tour gave up waiting for {what}, with the screens [{game.Ask("open_screens")}].");
}
