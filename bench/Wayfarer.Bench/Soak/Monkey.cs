using System.Text.RegularExpressions;
using Wayfarer.App;
using Wayfarer.App.Scenarios;
using Wayfarer.Battle;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.Bench;

/// <summary>Plays at random, but mostly with what is there to be pressed, so that it gets deep into the game.</summary>
internal sealed partial class Monkey(SoakedGame game, Findings findings, RandomSource random)
{
    /// <summary>A restart would hide a hang, so none comes once the game has been busy for this long.</summary>
    private const float LatestRestartSeconds = 4;

    private const float StickPull = 80;

    private static readonly Vector2 Stick = new(375, 210);
    private static readonly string[] Texts = ["Ada", "旅人", " ", "<b>{0}%s", "\"\\", "a rather long name for a party"];

    private readonly Dictionary<string, int> _pressesByControl = [];

    public bool MayRestart { get; set; }

    public int Restarts { get; private set; }

    public int Presses => _pressesByControl.Values.Sum();

    public int ControlsPressed => _pressesByControl.Count;

    public SortedSet<int> MapsSeen { get; } = [];

    private static BattleSceneManager Battle => BattleSceneManager.Instance;

    public void Act()
    {
        game.Ask("allow_restarts", MayRestart);
        (int Weight, Action Act)[] acts = game.IsInWorld
            ? [(50, Walk), (50, PressSomething), (10, Rest), (6, Teleport), (3, SwitchMap), (2, Receive), .. Mischief()]
            : [(120, PressSomething), .. Mischief()];
        var roll = random.Range(0, acts.Sum(each => each.Weight));
        acts.First(each => (roll -= each.Weight) < 0).Act();

        // Mostly short, so that the next act falls into whatever this one began.
        game.Wait(MathF.Pow(random.Range(0f, 1f), 2));
        if (Battle is { state: BattleState.Normal } battle)
            MapsSeen.Add(battle.curMapId);
    }

    private static bool TakesPresses(Component component) =>
        component is Behaviour { IsRunning: true } and (IClickHandler or IPressHandler or IWorldPressHandler)
            and not (Joystick or Control { IsInteractable: false });

    private (int, Action)[] Mischief() =>
        [(10, () => Click(AnyPoint())), (10, DragAnywhere), (5, PressKey), (3, Type), (2, TurnWheel), (2, Restart)];

    private T AnyOf<T>(IReadOnlyList<T> choices) => choices[random.Range(0, choices.Count)];

    private Vector2 AnyPoint() => new(random.Range(0, Screen.Width), random.Range(0, Screen.Height));

    private void PressSomething()
    {
        var targets = Sight.ActiveObjects
            .Where(each => each.Components.Any(TakesPresses) && Sight.ObstacleTo(each) is null)
            .ToList();
        if (targets.Count == 0)
            return;

        // Of two the less tried, or close buttons would get most of the presses.
        var target = new[] { AnyOf(targets), AnyOf(targets) }
            .MinBy(each => _pressesByControl.GetValueOrDefault(ControlOf(each)))!;
        var control = ControlOf(target);
        _pressesByControl[control] = _pressesByControl.GetValueOrDefault(control) + 1;
        findings.NoteAct($"press {target.Transform.Path}");
        Click(Sight.ScreenPointOf(target));
    }

    /// <summary>
    /// Copies that the game numbers as it makes them, such as the fruits in the box, are one control: otherwise each new
    /// copy would be the least tried, and the way out of the fruit game would hardly ever be pressed.
    /// </summary>
    private static string ControlOf(SceneObject target) => NumberedCopy().Replace(target.Transform.Path, "");

    [GeneratedRegex(@"_\d+$")]
    private static partial Regex NumberedCopy();

    private void Click(Vector2 point)
    {
        var (isLong, isDouble) = (random.Range(0, 10) == 0, random.Range(0, 6) == 0);
        InputQueue.PressPointer(point);
        game.Wait(isLong ? 1 : GameRun.SteppedFrameSeconds);
        InputQueue.ReleasePointer(point);
        if (isDouble)
            InputQueue.Click(point);
    }

    private void Walk()
    {
        var goal = random.Range(0, 2) == 0 ? AnyLandmark() : null;
        var way = goal - Battle.leadPointManager.leadPoint ?? random.InUnitDisc();
        Drag(Stick, Stick + way.Normalized * StickPull, random.Range(0.3f, 3f));
    }

    private void DragAnywhere() => Drag(AnyPoint(), AnyPoint(), 0);

    private void Drag(Vector2 from, Vector2 to, float heldSeconds)
    {
        const int steps = 8;
        InputQueue.PressPointer(from);
        for (var step = 1f; step <= steps; step++)
        {
            game.Wait(GameRun.SteppedFrameSeconds);
            InputQueue.MovePointer(Vector2.Lerp(from, to, step / steps));
        }

        game.Wait(heldSeconds);
        InputQueue.ReleasePointer(to);
    }

    private void Rest() => game.Wait(random.Range(1f, 8f));

    private void PressKey()
    {
        var key = random.Range(0, 2) == 0 ? Key.Escape : AnyOf(Enum.GetValues<Key>());
        findings.NoteAct($"key {key}");
        InputQueue.PressKey(key);
        game.Wait(random.Range(0f, 0.5f));
        InputQueue.ReleaseKey(key);
    }

    private void Type() => InputQueue.TypeText(AnyOf(Texts));

    private void TurnWheel() => InputQueue.TurnWheel(new Vector2(0, random.Range(-5, 6)));

    /// <summary>Goods, which a monkey would never earn fast enough to build anything.</summary>
    private void Receive() => game.Ask("give");

    private void SwitchMap()
    {
        if (game.Ask("can_travel") is not true)
            return;
        findings.NoteAct("switch maps");
        game.Ask("switch_map", random.Range(0, int.MaxValue));
    }

    private void Teleport()
    {
        if (game.Ask("can_travel") is not true || AnyLandmark() is not { } place)
            return;
        findings.NoteAct($"teleport to {place}");
        game.Ask("teleport", Battle.mapManager.OverlapPoint(place, out var free) ? free : place);
    }

    /// <summary>A spot beside some object of the map, each kind of object being as likely as another.</summary>
    private Vector2? AnyLandmark()
    {
        var recordsByKind = Battle.locateManager.mapContentSimples.Values
            .Select(byMap => byMap.GetValueOrDefault(Battle.mapManager.activeIndex)?.Values.SelectMany(list => list))
            .Select(records => records?.ToList() ?? [])
            .Where(records => records.Count > 0)
            .ToList();
        return recordsByKind.Count == 0 ? null : AnyOf(AnyOf(recordsByKind)).position + random.InUnitDisc();
    }

    private void Restart()
    {
        if (!MayRestart || game.SecondsSinceFree > LatestRestartSeconds)
            return;
        Restarts++;
        findings.NoteAct("restart");
        SoakedGame.Restart();
    }
}
