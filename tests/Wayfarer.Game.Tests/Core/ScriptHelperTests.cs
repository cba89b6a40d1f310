/*
 * Checks the helpers that game scripts call, partly through Lua and partly from C#. The script
 * cases run a snippet that passes its results to say, then compare what was heard with the
 * expected text. The others build small scene trees or a camera and read back angles, layers and
 * positions.
 */
using Wayfarer.Core;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Game.Tests.Core;

public class ScriptHelperTests : ScriptTest
{
    /// <summary>
    /// Integer vectors count 1000 as one unit. MoveFormula goes 2000 a second for 500 ms, that is
    /// 1000 along (3, 0, 4), which adds 600 to x and 800 to z. Version parts compare as numbers, so
    /// 1.10.0 is newer than 1.9.9. The extra brackets around pcall keep only its first result,
    /// where false means that the call raised an error.
    /// </summary>
    [Theory]
    [InlineData("U.CheckIsNewVersion('1.9.9', '1.10.0'), U.CheckIsNewVersion('1.2.3', '1.2.3.4')", "true false")]
    [InlineData("U.CheckIsNewVersion('1.2', '1.2.3'), (pcall(U.CheckIsNewVersion, '1.2.x', '1.2.3'))", "false false")]
    [InlineData("U.MoveFormula(1, 2, 3, 3, 0, 4, 500, 2000, false)", "601 2 803")]
    [InlineData("U.MyNormalizeDirection(5, 0, 0, 1, 0, 0)", "1000 0 0")]
    [InlineData("U.GetVInt3TransRight(0, 7, 1000)", "1000 7 0")]
    [InlineData("U.GetAngle(1000, 0, 0, 0, 0, 1000)", "90")]
    [InlineData("U.RotatePosition(V(3000, 7, 4000), 90)", "(5000, 7, 0)")]
    [InlineData("U.RelativePointWithDirection(1, 1, 1, 0, 0, -9, V(30, 7, 40))", "1 8 -49")]
    [InlineData("U.RelativePointWithDirection(1, 2, 3, 0, 0, -9, nil)", "1 2 3")]
    [InlineData("U.RotatePosition2D(1, 0, 90)", "(0.71, 0.71)")]
    [InlineData("U.RectAttackJudge(0, 0, 1, 1, 0, 0, -25, 0, 9, 9, 11)", "true")]
    [InlineData("U.RectAttackJudge(0, 0, 1, 1, 0, 0, -26, 0, 9, 9, 11)", "false")]
    [InlineData("U.RectAttackJudge(0, 0, 1, 1, 0, 0, 0, 0, 0, 9, 11)", "false")]
    [InlineData("V(1, 2, 3) * 2 + V.up, V.DotLong(V.one, V.half)", "(2, 1004, 6) 1500000")]
    [InlineData("V.forward:RotateY(180), V.forward:RotateY(Native.VFactor.pi)", "(0, 0, -1000) (0, 0, -1000)")]
    public void ScriptsGetPlainAnswers(string call, string expected)
    {
        Run($"local U, V = Native.Orvel.Utils, Native.VInt3 say({call})");
        Assert.Equal([expected], Heard());
    }

    [Fact]
    public void AScriptSavesAFileAndDigestsIt()
    {
        // Lua evaluates arguments from left to right, so the first digest is asked for before the
        // file exists and gives nil.
        Run($"""
            local path = "{DataFolder}/saves/a.txt"
            say(Native.Orvel.Utils.GetFileMD5(path), Native.Orvel.OS_Utils.SafeWriteAllText(path, "abc"))
            say(Native.Orvel.Utils.GetFileMD5(path))
            """);
        // The digest is that of the three letters alone, so a byte order mark or a line end in the
        // file would change it.
        Assert.Equal(["nil true", "900150983cd24fb0d6963f7d28e17f72"], Heard());
    }

    [Fact]
    public void AnObjectTurnsTheShortWayAtItsSpeed()
    {
        var transform = new SceneObject().Transform;
        // The target lies at 270 degrees, 90 the short way from 0. At 60 degrees a second, 500 ms
        // turn it 30, to 330, and the result is false until the target is reached.
        Assert.False(Orvel.Utils.RotateToward(transform, -1000, 0, 0, rotateSpeed: 60, dt: 500));
        Assert.Equal(330, transform.EulerAngles.y, 0.1f);
        // Five seconds would allow 300 degrees, yet the turn stops at the target.
        Assert.True(Orvel.Utils.RotateToward(transform, -1000, 0, 0, rotateSpeed: 60, dt: 5000));
        Assert.Equal(270, transform.EulerAngles.y, 0.1f);
    }

    [Fact]
    public void TreesAreSearchedAndHiddenButForSkillIndicators()
    {
        var root = Spawn("""
            { "children": [
                { "name": "arm", "children": [
                    { "name": "hand", "position": [1, 2], "components": { "ParticleEmitter": {} } }] },
                { "name": "mark", "tag": "SCI", "active": false, "children": [{ "name": "ring" }] }] }
            """);
        var sword = new SceneObject("sword");
        Orvel.Utils.AttachPoint(sword, root.Transform, "hand");
        Assert.Equal(new Vector3(1, 2), sword.Transform.Position);

        Game_Math.SetGameObjVisible(root, false);
        // The sword is hidden along with the root because attaching made it part of the tree.
        Assert.True(Game_Math.IsGameObjHidden(sword));
        Game_Math.SetGameObjVisible(root, true);
        // Showing gives plain objects the Actor layer and the emitter's object Particles, while
        // the SCI branch keeps Default. The list runs depth first, leaves out the root and
        // includes inactive objects.
        Assert.Equal(
            ["arm Actor", "hand Particles", "sword Actor", "mark Default", "ring Default"],
            Orvel.Utils.GetAllChild(root.Transform)
                .Select(each => $"{each.Name} {Layers.NameOf(each.SceneObject.Layer)}"));
    }

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(2, 1)]
    [InlineData(-1, 0)]
    public void AnOffsetViewMovesTheCamerasAxisAcrossTheScreen(float offset, float axisOnScreen)
    {
        // Offset 0 leaves the axis in the middle and -1 puts it at the left edge, while 2 takes it
        // no further than the right edge.
        var camera = new SceneObject().AddComponent<Camera>();
        camera.SetOffsetX(offset);
        Assert.Equal(axisOnScreen, camera.WorldToViewport(new Vector3(0, 0, 10)).x, 0.001f);
    }
}
