/*
 * Checks cameras in three respects: converting points, the order of drawing with overlays and
 * effects, and the rig that follows virtual cameras. The base class supplies the main camera and
 * Calls, a log of drawing steps in words, which the drawing tests compare as a whole so that an
 * extra or misplaced step fails. The rig tests step the engine instead and read the camera's
 * transform.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Drawing;

public sealed class CameraTests : DrawingTest
{
    [Fact]
    public void PointsConvertBetweenWorldViewportAndScreen()
    {
        Camera.Transform.Position = new Vector3(10, 20, -10);
        // Half the height of the screen, whose centre is at (375, 667), so one world unit is one
        // pixel. The top right corner of the view is then (10 + 375, 20 + 667), one unit in front
        // of the camera.
        Camera.OrthographicSize = 667;

        Assert.Same(Camera, Camera.Main);
        Assert.Equal(new Vector3(385, 687, -9), Camera.ViewportToWorld(Vector3.One));
        Assert.Equal(new Vector3(375, 667, 10), Camera.WorldToScreen(new Vector3(10, 20, 0)));
        Assert.Equal(Vector3.Forward, Camera.ScreenToRay(Vector2.Zero).Direction);

        Camera.OrthographicSize = 1;
        Camera.Transform.EulerAngles = new Vector3(0, 0, 90);
        // Turned by 90 degrees, the camera's up points along negative x, so a point one unit to
        // the left lies on the upper edge of a view with half-height 1.
        Assert.True(new Vector3(0.5f, 1, 10) == Camera.WorldToViewport(new Vector3(9, 20, 0)));

        // The frustum is lopsided, from -1 to 3, so the way there and back works only if the shift
        // of the matrix is honoured in both directions.
        Camera.Projection = System.Numerics.Matrix4x4.CreatePerspectiveOffCenter(-1, 3, -1, 1, 1, 100);
        var point = new Vector3(11, 22, 0);
        Assert.True(Vector3.Distance(point, Camera.ScreenToWorld(Camera.WorldToScreen(point))) < 1e-4f);
    }

    [Fact]
    public void AnEffectTakesThePictureSoFarAndRenderNowLeavesOutTheOverlays()
    {
        AddSprite();
        // The depth is lower than the usual order would want; being listed in Overlays is what
        // places it after its camera.
        var overlay = new SceneObject("overlay").AddComponent<Camera>();
        (overlay.IsOverlay, overlay.Depth) = (true, -1);
        Camera.Overlays.Add(overlay);
        var effect = Camera.SceneObject.AddComponent<PlainCopy>();
        DrawQuads();
        Assert.Equal(["clear texture", "camera to texture", "copy to screen", "overlay to screen"], Calls);

        effect.Enabled = false;
        overlay.SceneObject.AddComponent<PlainCopy>();
        DrawQuads();
        Assert.Equal(["clear texture", "camera to texture", "overlay to texture", "copy to screen"], Calls);

        // Render adds to the log, whereas each DrawQuads above is compared on its own.
        Calls.Clear();
        Camera.TargetTexture = new RenderTexture(8, 8);
        Camera.Render();
        Assert.Equal(["clear texture", "camera to texture"], Calls);
    }

    [Fact]
    public void ACoveredCameraClearsTheScreenAndDrawsOnlyIntoATexture()
    {
        AddSprite();
        var overlay = new SceneObject("overlay").AddComponent<Camera>();
        (overlay.IsOverlay, overlay.Depth) = (true, 1);
        AddSprite(0.25f);
        // The covered camera no longer draws, but the screen must still be cleared, or the overlay
        // would be drawn over the previous frame.
        Camera.IsCovered = true;
        DrawQuads();
        Assert.Equal(["clear screen", "overlay to screen"], Calls);

        Calls.Clear();
        Camera.TargetTexture = new RenderTexture(8, 8);
        Camera.Render();
        Assert.Equal(["clear texture", "camera to texture"], Calls);
    }

    [Fact]
    public void TheRigGlidesBetweenPhysicsStepsAndCutsAfterAJump()
    {
        Camera.SceneObject.AddComponent<CameraRig>();
        var live = new SceneObject("virtual").AddComponent<VirtualCamera>();
        live.OrthographicSize = 12.5f;
        live.SceneObject.AddComponent<Drifter>();
        Step(5);

        for (var frame = 0; frame < 12; frame++)
        {
            var before = DrawnX();
            Step();
            // The drifter moves one unit a second, but only in physics steps. DrawOffset fills the
            // gaps, so the drawn place advances evenly by one frame's time while Position stays at
            // the physics position.
            Assert.Equal(FrameSeconds, DrawnX() - before, 0.0001f);
            Assert.Equal(live.Transform.Position, Camera.Transform.Position);
        }

        live.Transform.Position = new Vector2(500, 0);
        Step();
        // The tolerance leaves room for the drift of that frame; a glide from the old place would
        // be far outside it.
        Assert.Equal(500, DrawnX(), 0.021f);
        Assert.Equal(12.5f, Camera.OrthographicSize);

        float DrawnX() => (Camera.Transform.Position + Camera.Transform.DrawOffset).x;
    }

    [Fact]
    public void TheRigBlendsToAVirtualCameraThatTakesOver()
    {
        Camera.SceneObject.AddComponent<CameraRig>().SetDefaultBlend(BlendStyle.Linear, 1);
        new SceneObject("first").AddComponent<VirtualCamera>();
        // Lets the first camera go live, so that there is something to blend from.
        Step();
        new SceneObject("second").AddComponent<VirtualCamera>().Transform.Position = new Vector2(10, 0);

        StepSeconds(0.5f);
        Assert.Equal(5, Camera.Transform.Position.x, 0.01f);
        // 1.1 seconds in all, past the end of the one-second blend.
        StepSeconds(0.6f);
        Assert.Equal(10, Camera.Transform.Position.x, 0.0001f);
    }

    /// <summary>
    /// Passes the picture on unchanged, so the log shows only the detour through a texture that an
    /// effect causes.
    /// </summary>
    private sealed class PlainCopy : Behaviour, IImageEffect
    {
        public void OnImageRendered(RenderTexture source, RenderTexture? destination) =>
            Stage.Copy(source, destination);
    }

    private sealed class Drifter : Behaviour
    {
        protected override void OnPhysicsStep() => Transform.Position += Vector3.Right * Clock.PhysicsStep;
    }
}
