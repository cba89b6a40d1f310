/*
 * Checks the camera module, map dragging, underwater fog and idle camera presets. Tests of the
 * module start the game through BootCameras and work on the manager it returns. The others build
 * single scene objects, change the pointer or a position, and step frames so that the components
 * react.
 */
using Framework;
using Orvel;
using Wayfarer.Host.Audio;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Input;
using Wayfarer.Presentation;

namespace Wayfarer.Game.Tests.Presentation;

public sealed class CameraTests : BootTest
{
    [Fact]
    public void TheModuleKeepsOneBlurAndTheRigsOwnMask()
    {
        var cameras = BootCameras();
        cameras.SetRadialBlurData(true, 1, 0, 0, 0);
        cameras.SetRadialBlurData(true, 2, 0, 0, 0);
        Assert.Equal(2, Assert.Single(cameras.RealCamera.GetComponents<RadialBlur>()).Level);
        cameras.SetRadialBlurData(false, 0, 0, 0, 0);
        // The blur is looked for only after a frame, which gives its removal time to take effect.
        Step();
        Assert.Null(cameras.RealCamera.GetComponent<RadialBlur>());

        cameras.ChangeCullMask(false);
        Assert.Equal(0, cameras.RealCamera.CullingMask);
        cameras.ChangeCullMask(true);
        Assert.Equal(6, cameras.RealCamera.CullingMask);
    }

    [Fact]
    public void TheCameraThatTakesOverFromTheRigListens()
    {
        var cameras = BootCameras();
        // The second camera carries the main tag and its listener starts switched off, so finding
        // it on afterwards shows that switching off the rig handed the listening over.
        var other = new SceneObject("Other", typeof(Camera), typeof(AudioListener)) { Tag = Camera.MainTag };
        var listener = other.GetComponent<AudioListener>()!;
        listener.Enabled = false;

        cameras.SetCameraRigActive(false);

        Assert.Equal((false, true), (cameras.ModuleGo.IsActive, listener.Enabled));
    }

    [Fact]
    public void WithoutARigTheModuleDoesNothing()
    {
        var cameras = new CameraManager();
        // The missing rig is reported as an error during initialisation. The later calls must
        // still return quietly, since nothing here catches an exception.
        Finish(cameras.CoroutineInit());
        cameras.ChangeCullMask(true);
        cameras.LateUpdateFrame();
        cameras.Release();
        ExpectError("[CameraModule]:not find CameraRig");
    }

    [Fact]
    public void ADragMovesTheCameraAgainstTheFingerWithinItsBounds()
    {
        var camera = Spawn("""
            { "components": { "CameraCol": { "topLeftX": -9, "lowerRightX": 3, "pause_v3": [0, 7, 0] } } }
            """).Transform;

        InputQueue.PressPointer(new Vector2(600, 100));
        Step();
        // The finger goes 120 to the left and the camera 2 to the right. The next 480 would add 8
        // at that rate and reach 10, but lowerRightX stops it at 3. The pointer is still down
        // then, so isDragMap stays true.
        InputQueue.MovePointer(new Vector2(480, 100));
        Step();
        Assert.Equal(new Vector3(2, 7, 0), camera.Position);
        InputQueue.MovePointer(new Vector2(0, 100));
        Step();
        Assert.Equal((3, true), (camera.Position.x, MapUtils.isDragMap));
    }

    [Fact]
    public void FogShowsFromItsHeightDownwards()
    {
        var fog = new SceneObject("Diver", typeof(FogControl)).GetComponent<UnderWaterFog>()!;
        // The height itself counts as under water, and a tenth above it does not. The last case
        // goes back down to show that the fog returns after being switched off.
        foreach (var (y, shown) in new[] { (fog.height, true), (fog.height + 0.1f, false), (-5, true) })
        {
            fog.Transform.Position = new Vector3(0, y, 0);
            Step();
            Assert.Equal((shown, shown ? 1 : 0), (fog.Enabled, fog.fogColor.a));
        }
    }

    [Fact]
    public void ALookPresetIsMirroredAndLeavesTheCameraWhereItWas()
    {
        var (idle, camera) = (new SceneObject().AddComponent<IdleCameraCtrl>(), new SceneObject());
        idle.Transform.EulerAngles = new Vector3(0, 90, 0);
        idle.Look_Whale_Param = new IdleCameraParam { pos = new Vector3(1, 2, 3), euler = new Vector3(0, 120, 0) };

        idle.SetLookData(out var x, out var y, out var z, out _, out var yaw, out _, idle.Transform, camera, 2, true);

        // Mirroring turns x from 1 to -1 and yaw from 120 to -120. The object's own turn of 90
        // then maps (-1, 2, 3) to (3, 2, 1), and the yaw becomes -30, which is 330. The results
        // come back only through the out parameters, so the camera itself must not have moved.
        Assert.Equal([3, 2, 1, 330], new[] { x, y, z, yaw }.Select(Maths.RoundToInt));
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    private CameraManager BootCameras()
    {
        // An empty main script is enough to boot, and the manager is there once Boot returns.
        Content.AddScript("main", "");
        Boot();
        return GameModuleCtrl.CameraManager!;
    }
}
