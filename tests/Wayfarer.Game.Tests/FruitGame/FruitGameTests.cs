/*
 * Plays the fruit-merging game in a small hand-built scene and checks its rules: drawing the next
 * fruit, dragging, merging and scoring, losing, and leaving. The constructor stubs two script
 * functions and spawns the scene with round numbers, so that contacts can be worked out from
 * positions and radii. Click and the pointer queue act as the player, while Drop puts further
 * fruits straight into play. Time passes only when a test steps the engine.
 */
using FruitGame;
using SysMixGame;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Host.Physics;

namespace Wayfarer.Game.Tests.FruitGame;

public class FruitGameTests : ScriptTest
{
    private const string Button = """ "components": { "Button3D": {}, "BoxCollider": { "isTrigger": true } } """;

    private readonly BigWatermelonMgr _game;

    public FruitGameTests()
    {
        // GetCodeTxt answers with the code and its first value, so the end panel's texts show
        // which message was asked for and with what score, such as "306004 9".
        Run("""
            api.OnEnterGame = sayer("left")
            function api.GetCodeTxt(code, values) return code .. (values.Length > 0 and " " .. values[0] or "") end
            """);

        // The pool is so small that a fruit which is given back is the next to go out.
        _game = Spawn($$"""
            { "components": { "BigWatermelonMgr": {
                "fltSpawnRadius": 0, "fltSpawnSpace": 2, "fltGameMinTime": 30, "intPoolSize": 1,
                "arrFruit": [[1, 0.3, 50], [2, 0.4, 30], [3, 0.5, 0], [4, 0.6, 0]] } },
              "children": [
                { "name": "Eye", "tag": "MainCamera", "position": [0, 0, -10], "components": { "Camera": {} } },
                { "name": "Content" },
                { "name": "Pool", "children": [{ "name": "Character_0", "active": false, "components": {
                    "Body": { "falls": true }, "CircleCollider": {}, "SpriteRenderer": {},
                    "FruitDrag": { "ve2Gravity": [0, -100] } } }] },
                { "name": "Collider", "children": [
                    { "name": "SpawnPos", "position": [0, 3] },
                    { "name": "Floor", "position": [0, -1], "components": { "BoxCollider": { "size": [20, 2] } } },
                    { "name": "SideRight", "position": [3, 0], "components": { "BoxCollider": { "size": [1, 40] } } },
                    { "name": "ObstaclesLeft", "position": [-2, 3],
                      "components": { "BoxCollider": { "isTrigger": true, "size": [4, 1], "offset": [-2.4, 0] } } }] },
                { "name": "UI", "position": [0, -4], "children": [
                    { "name": "BtnQuit", {{Button}} },
                    { "name": "TextScore", "components": { "WorldText": {} } },
                    { "name": "EndPanel", "children": [
                        { "name": "TxtTitle", "components": { "WorldText": {} } },
                        { "name": "TxtDesc", "components": { "WorldText": {} } },
                        { "name": "BoxAbleQuit", "children": [
                            { "name": "BtnQuit", "position": [-2, 0], {{Button}} },
                            { "name": "BtnRestart", "position": [2, 0], {{Button}} }] },
                        { "name": "BoxUnAbleQuit",
                          "children": [{ "name": "BtnRestart", "position": [2, 0], {{Button}} }] }] }] }] }
            """).GetComponent<BigWatermelonMgr>()!;
        Step();
    }

    private FruitDrag[] Fruits => _game.trContent.GetComponentsInChildren<FruitDrag>();

    private (string, string, bool, bool) EndPanel =>
        (_game.txtTitle!.Text, _game.txtDesc!.Text, _game.goBoxAbleQuit!.IsActive, _game.goBoxUnAbleQuit!.IsActive);

    /// <summary>
    /// Kinds 0 and 1 weigh 50 and 30, the last numbers of their arrFruit rows. Rolls up to 50 draw
    /// kind 0 and 51 to 80 draw kind 1; 81 lies beyond both weights and falls back to kind 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(80, 1)]
    [InlineData(81, 0)]
    public void TheNextFruitIsDrawnAWhileAfterTheLastWasLetGo(int roll, int kind)
    {
        Rolls.Script(roll);
        Click(_game.curFruit!.Transform);
        // fltSpawnSpace is 2 seconds, and the three frames that Click steps already count towards
        // it, so the two checks stand a little before and a little after that moment.
        StepSeconds(1.9f);
        Assert.Null(_game.curFruit);
        StepSeconds(0.2f);
        Assert.Equal((kind, "Fruit_2"), (_game.curFruit!.id, _game.curFruit.Name));
        Assert.Equal(_game.arrFruit[kind].fltRadius, _game.curFruit.GetComponent<CircleCollider>()!.Radius);
    }

    [Fact]
    public void ADraggedFruitKeepsItsHeightAndLearnsTheLimitFromAnObstacle()
    {
        var fruit = _game.curFruit!.Transform;
        // The fruit hangs at (0, 3) and is gripped 0.1 to the right of its centre. That grip is
        // kept, so a pointer at x 1.1 puts the fruit at 1, and the pointer's fall to -2 leaves the
        // height alone.
        InputQueue.PressPointer(OnScreen(new Vector2(0.1f, 3)));
        Step();
        InputQueue.MovePointer(OnScreen(new Vector2(1.1f, -2)));
        StepSeconds(1);
        Assert.Equal(0, Vector2.Distance(new Vector2(1, 3), fruit.Position), 0.001f);

        InputQueue.MovePointer(OnScreen(new Vector2(-2.8f, 0)));
        StepSeconds(1);
        // The left limit becomes the obstacle's own x of -2, not the edge of its box at -2.4. Less
        // the 0.1 of the grip, the fruit stops at -2.1 instead of following the pointer to -2.9.
        Assert.Equal([-2, 1000], FruitDrag.arrLimit);
        Assert.Equal(0, Vector2.Distance(new Vector2(-2.1f, 3), fruit.Position), 0.001f);
    }

    [Fact]
    public void MergedFruitsMergeOnUntilTheTopOrderWins()
    {
        // fltGameMinTime is 30 seconds, and the player may quit only once it has passed.
        StepSeconds(30);
        Assert.True(_game.btnQuit!.IsRunning);
        // The floor's top is at 0, so radii of 0.5, 0.4 and 0.3 stack just touching at 0.5, 1.4
        // and 2.1. The released fruit of kind 0 then sets off a chain through kinds 1 and 2 up to
        // 3, the last row.
        Drop(2, new Vector2(0, 0.5f));
        Drop(1, new Vector2(0, 1.4f));
        Drop(0, new Vector2(0, 2.1f));
        Click(_game.curFruit!.Transform);
        StepUntil(() => _game.IsPause);

        Assert.Equal(3, Assert.Single(Fruits).id);
        // Each merge scores the first number in the row of the fruit that it makes: 2 + 3 + 4 = 9.
        Assert.Equal(("306003", "306004 9", true, false), EndPanel);
        Assert.False(_game.btnQuit.IsRunning, "the end panel has its own way out");

        // A late contact above the line changes nothing, and twins that meet behind the panel score nothing.
        Drop(0, new Vector2(-1, 6));
        Drop(1, new Vector2(-1, 6.5f));
        // These twins overlap, being 0.5 apart with radii of 0.3, yet neither is merged away: the
        // winner and the four dropped fruits make 5.
        Drop(0, new Vector2(1, 1));
        Drop(0, new Vector2(1, 1.5f));
        Step(30);
        Assert.Equal(("306003", "9", 5), (_game.txtTitle!.Text, _game.textScore!.Text, Fruits.Length));

        Click(_game.goBoxAbleQuit!.Transform.Find("BtnRestart")!);
        Assert.Equal((_game.curFruit, "0", true), (Fruits.Single(), _game.textScore!.Text, _game.btnQuit!.IsRunning));
    }

    [Fact]
    public void AMergeThatTakesTheHeldFruitBringsTheNext()
    {
        InputQueue.PressPointer(OnScreen(new Vector2(0, 3)));
        // It starts 0.7 above the held fruit, 0.1 short of touching it. They meet with their
        // centres at 3 and about 3.6, and the merged fruit appears midway, near 3.3.
        Drop(0, new Vector2(0, 3.7f));
        StepUntil(() => _game.IntScore == 2);
        Assert.Equal(3.3f, Assert.Single(Fruits).Transform.Position.y, 0.1f);

        StepSeconds(2.1f);
        Assert.True(_game.curFruit is { isActive: true, IsDrag: false });
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void AContactAboveTheLineLosesUnlessItIsWithAWall(float secondsPlayed, bool mayLeave)
    {
        StepSeconds(secondsPlayed);
        // The wall's face is at x 2.5 and this fruit reaches 2.6, so it touches the wall high up
        // at once, which must not end the game.
        Drop(2, new Vector2(2.1f, 6));
        StepSeconds(2);
        Assert.Equal((false, mayLeave), (_game.IsPause, _game.btnQuit!.IsRunning));

        // This one falls onto the waiting fruit, which is of another kind. They cannot merge, so
        // it is an ordinary contact above the line and the game is lost.
        Drop(1, new Vector2(0, 4));
        StepSeconds(1);
        Assert.Equal(("306001", "306002 0", mayLeave, !mayLeave), EndPanel);
    }

    [Fact]
    public void AFruitThatThePileLiftsPastTheLineLosesOnceItLiesStill()
    {
        // The floor rises under a fruit that it already touches, so that no contact begins up there.
        Drop(3, new Vector2(-1.5f, 0.6f));
        // At x -1.5 with a radius of 0.6 the fruit spans -2.1 to -0.9, clear of the left
        // obstacle's box and of the fruit that waits at x 0.
        StepSeconds(1);
        var floor = _game.Transform.Find("Collider/Floor")!;
        while (floor.Position.y < 2.5f)
        {
            floor.Position += new Vector3(0, 0.02f, 0);
            Step();
        }

        // Being above the line is not enough while the fruit is still carried upwards; the loss
        // comes during the rest that follows.
        Assert.False(_game.IsPause);
        StepSeconds(1.5f);
        Assert.Equal(("306001", "306002 0", false, true), EndPanel);
    }

    [Fact]
    public void LeavingDropsThePoolAndTellsTheScripts()
    {
        _game.OnEndGame(isSuc: true);
        Click(_game.goBoxAbleQuit!.Transform.Find("BtnQuit")!);
        Assert.Equal(["left"], Heard());
        // The condition is false only when the game object is gone and its pool is gone too.
        Assert.False(_game.IsAlive() || ResModule.GetPoolModule().CheckPoolExist(_game.strPoolName!));
    }

    private static Vector2 OnScreen(Vector3 point) => Camera.Main!.WorldToScreen(point);

    private void Click(Transform target)
    {
        // The click is only queued, so some frames have to pass before a caller can look at its
        // effect.
        InputQueue.Click(OnScreen(target.Position));
        Step(3);
    }

    /// <summary>
    /// Takes a fruit from the game's own pool and lets it go at once. The radius is set here from
    /// arrFruit because the contacts worked out in the tests depend on it.
    /// </summary>
    private void Drop(int kind, Vector2 place)
    {
        var fruit = _game.poolFruits!.Spawn(place, Quaternion.Identity)!.GetComponent<FruitDrag>()!;
        fruit.Init(kind);
        fruit.GetComponent<CircleCollider>()!.Radius = _game.arrFruit[kind].fltRadius;
        fruit.Fall();
    }
}
