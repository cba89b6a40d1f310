/*
 * Times frames of 5,000 circling sprites drawn in two ways, through the engine's scene and through
 * DirectQuads, and limits the ratio of the two. Run starts the engine, opens the window, builds
 * both sides and then lets them take turns. Both call Move, which works out the positions from
 * shared homes and a shared frame counter, so the load is alike. Each frame ends by waiting for
 * the graphics card, which puts its work inside the measured time.
 */
using SDL;
using Wayfarer.Host.Desktop;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Bench;

/// <summary>Moving sprites drawn through the scene, against the same quads sent straight to OpenGL.</summary>
internal sealed class DrawBenchmark : IBenchmark
{
    private const int SpriteCount = 5000;
    private const int PictureSide = 32;
    private const float SpriteSize = 32;
    /// <summary>
    /// Odd, so that the round at index 15 / 2 = 7 has as many below it as above.
    /// </summary>
    private const int Rounds = 15;
    private const int FramesPerRound = 10;

    private readonly Vector2[] _homes = new Vector2[SpriteCount];
    private readonly Vector2[] _positions = new Vector2[SpriteCount];
    private int _frame;

    public string Name => "draw";

    public void Run(Report report)
    {
        using var engine = BenchEngine.Start();
        // Not waiting for the display keeps its refresh rate out of the times, where it would hide
        // the difference between the two ways.
        var window = GameWindow.Open("Benchmark", new Vector2Int(Screen.Width, Screen.Height), waitsForDisplay: false);
        var picture = PaintDisc();
        var sprites = BuildScene(picture);
        var direct = new DirectQuads(window.Gl, picture, SpriteCount, SpriteSize);

        Samples.WarmUp(ThroughScene);
        Samples.WarmUp(Directly);

        // Short turns, so that whatever else the machine is doing weighs on both alike.
        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (
                Scene: Samples.Take(FramesPerRound, ThroughScene),
                Direct: Samples.Take(FramesPerRound, Directly)))
            .OrderBy(round => round.Scene.MedianMilliseconds / round.Direct.MedianMilliseconds)
            .ToList();
        // Both times come from the one round with the middle ratio, so the figures noted agree
        // with the ratio that is checked.
        var (scene, straight) = rounds[Rounds / 2];
        Report.Note("5,000 moving sprites through the scene", scene.MedianMilliseconds, "ms");
        Report.Note("the same quads sent straight to OpenGL", straight.MedianMilliseconds, "ms");
        report.AtMost("scene against straight", scene.MedianMilliseconds / straight.MedianMilliseconds, 1.15, "x");
        // An average over the rounds with a limit of 0 lets no round allocate at all.
        report.AtMost("allocated in a steady frame", rounds.Average(round => round.Scene.BytesPerRun), 0, "bytes");

        void ThroughScene()
        {
            window.PumpEvents();
            Move();
            for (var i = 0; i < SpriteCount; i++)
                sprites[i].Position = _positions[i];
            engine.Step(1f / 60);
            // Blocks until the card has finished, as the calls before it may only have queued
            // their work.
            window.Gl.Finish();
            window.Present();
        }

        void Directly()
        {
            window.PumpEvents();
            Move();
            direct.Draw(_positions);
            window.Gl.Finish();

            // The window knows only of its own calls, so it would take these frames for repeats and show none.
            if (!window.Present())
                SwapWindow();
        }
    }

    private static unsafe void SwapWindow() => SDL3.SDL_GL_SwapWindow(SDL3.SDL_GL_GetCurrentWindow());

    private static Texture PaintDisc()
    {
        var picture = new Texture(PictureSide, PictureSide);
        var pixels = picture.Change(new PixelArea(0, 0, PictureSide, PictureSide));
        for (var i = 0; i < pixels.Length; i++)
        {
            // Distance from the point (16, 16): the corner pixel (0, 0) is about 22.6 away, beyond
            // the radius of 16, and stays clear.
            var fromMiddle = new Vector2(i % PictureSide, i / PictureSide) - Vector2.One * (PictureSide / 2f);
            pixels[i] = fromMiddle.Length < PictureSide / 2f ? Color.Yellow : Color.Clear;
        }

        return picture;
    }

    private Transform[] BuildScene(Texture picture)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // With the camera at the middle of the screen and half its height as the size, one world
        // unit is one pixel and the origin is a corner, which is how DirectQuads reads the same
        // positions.
        camera.Transform.Position = new Vector2(Screen.Width, Screen.Height) / 2;
        camera.OrthographicSize = Screen.Height / 2f;

        var sprite = new Sprite(picture, Vector2.One / 2, PictureSide / SpriteSize);
        var transforms = new Transform[SpriteCount];
        for (var i = 0; i < SpriteCount; i++)
        {
            var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
            (renderer.Sprite, transforms[i]) = (sprite, renderer.Transform);
            // Only the home is set here; ThroughScene places the sprite itself in every frame.
            _homes[i] = new Vector2(Rng.Range(0f, Screen.Width), Rng.Range(0f, Screen.Height));
        }

        return transforms;
    }

    private void Move()
    {
        _frame++;
        for (var i = 0; i < SpriteCount; i++)
        {
            // Each sprite circles its home at a radius of 16, a full turn in about 126 frames,
            // with its index as the starting angle. Working from the home each time keeps rounding
            // errors from adding up.
            var (sin, cos) = MathF.SinCos(i + _frame * 0.05f);
            _positions[i] = _homes[i] + new Vector2(cos, sin) * (SpriteSize / 2);
        }
    }
}
