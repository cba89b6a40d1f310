/*
 * Relies on Window.Present returning whether the picture really went out. NextFrame pumps events,
 * steps the engine and passes that answer on. Most tests first call Settle, which runs frames
 * until one is held back, so that a later true can only come from what the test did. The last test
 * instead watches how much vertex room the device keeps after a camera has gone.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

/// <summary>A picture that has not changed is not presented again, and no change is lost by that.</summary>
public sealed class StillPictureTests : WindowTest
{
    private readonly SpriteRenderer _square;

    public StillPictureTests() => _square = AddSquare(Color.White, 200);

    [Fact]
    public void OnlyAChangedPictureIsPresented()
    {
        Settle();

        var changes = new (string What, Action Change)[]
        {
            ("a move", () => _square.Transform.Position += new Vector3(10, 0, 0)),
            ("a tint", () => _square.Color = Color.Red),
            ("a pixel", () => _square.Sprite!.Texture.Change(new PixelArea(0, 0, 1, 1))[0] = Pixel.White),
            ("the camera", () => Camera.OrthographicSize *= 2),
        };
        foreach (var (what, change) in changes)
        {
            change();
            Assert.True(NextFrame(), $"After {what} the picture was not presented.");
            // The false here also leaves the scene settled for the next change in the list.
            Assert.False(NextFrame(), $"After {what} the picture was presented twice.");
        }
    }

    [Fact]
    public void APictureThatIsHeldBackCanStillBeRead()
    {
        Settle();

        AssertPictureIsAsDrawn();
        // Nothing has changed since Settle, so it is the reading that makes this Present go
        // through.
        Assert.True(Window.Present());
    }

    [Fact]
    public void DrawingIntoATextureIsPresentedEveryFrame()
    {
        var snapshot = new SceneObject("snapshot").AddComponent<Camera>();
        snapshot.TargetTexture = new RenderTexture(64, 64);
        NextFrame();
        // The first frame with the new camera is not judged. These two must go out although
        // nothing moves, because a camera draws into a texture.
        Assert.True(NextFrame());
        Assert.True(NextFrame());
    }

    [Fact]
    public void APictureIsPresentedAgainAfterTheWindowChanges()
    {
        Settle();

        Assert.True(NextFrame(SDL.SDL_EventType.SDL_EVENT_WINDOW_EXPOSED));
        Assert.False(NextFrame());
    }

    [Fact]
    public void TheRoomOfACallThatIsNoLongerMadeIsLetGoInTime()
    {
        var second = new SceneObject("second camera").AddComponent<Camera>();
        (second.Depth, second.IsOverlay, second.OrthographicSize) = (1, true, Camera.OrthographicSize);
        second.Transform.Position = Camera.Transform.Position;
        var squares = Enumerable.Range(0, 3000).Select(_ => AddSquare(Color.Red, 4)).ToList();
        // The squares go to layer 1, which only the second camera draws. Destroying that camera
        // therefore ends the call that needed the room for 3000 squares, while the main camera
        // carries on.
        squares.ForEach(square => square.SceneObject.Layer = 1);
        (Camera.CullingMask, second.CullingMask) = (~(1 << 1), 1 << 1);
        NextFrame();
        var busyRoom = Device.RecordedVertexRoom;

        second.SceneObject.Destroy();
        for (var frame = 0; frame < 3; frame++)
            NextFrame();
        // Three frames without the call must not release its room, but the 660 that follow must.
        Assert.True(Device.RecordedVertexRoom > busyRoom / 2, "A call's room went at once, to be made again next time.");
        for (var frame = 0; frame < 11 * 60; frame++)
            NextFrame();

        Assert.True(Device.RecordedVertexRoom < busyRoom / 10, $"{Device.RecordedVertexRoom} vertices are still kept.");
    }

    private static GlDevice Device => (GlDevice)Stage.Device!;

    // A new window hears of being shown, placed and focused over its first few frames.
    private void Settle()
    {
        const int MostFrames = 60;
        var frames = 0;
        while (NextFrame())
            Assert.True(++frames < MostFrames, "The picture of a still scene was presented in every frame.");
    }

    private bool NextFrame(SDL.SDL_EventType? windowEvent = null)
    {
        // Posted before the pump, so the event counts in this very frame.
        if (windowEvent is { } type)
            PostWindowEvent(type);
        Window.PumpEvents();
        Step();
        return Window.Present();
    }

    private void AssertPictureIsAsDrawn()
    {
        var picture = Window.Capture();
        // Halved because the picture has one pixel for two points. The square covers 50 pixels
        // either side of the middle, so (10, 10) is background.
        Assert.Equal(Color.White, picture.GetPixel((int)Middle.x / 2, (int)Middle.y / 2));
        Assert.Equal(Color.Black, picture.GetPixel(10, 10));
    }

    private static unsafe void PostWindowEvent(SDL.SDL_EventType type)
    {
        // SDL copies the event into its queue, so a local variable will do.
        var posted = new SDL.SDL_Event { window = new SDL.SDL_WindowEvent { type = type } };
        Assert.True(SDL.SDL3.SDL_PushEvent(&posted));
    }
}
