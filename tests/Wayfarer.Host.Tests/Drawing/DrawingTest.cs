/*
 * Makes the test itself the stage's device, so that each frame's draw calls end up in Vertices,
 * Batches and Calls. The lists keep growing over frames and cameras until DrawQuads empties them
 * and runs one frame, so a test that wants a single frame must go through DrawQuads.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Drawing;

/// <summary>A main camera ten units high at the origin, and a device that writes down what it is given.</summary>
public abstract class DrawingTest : HostTest, IGraphicsDevice
{
    protected DrawingTest()
    {
        Stage.Device = this;
        Camera = new SceneObject("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
    }

    protected Camera Camera { get; }

    protected List<DrawVertex> Vertices { get; } = [];

    protected List<Batch> Batches { get; } = [];

    protected List<string> Calls { get; } = [];

    void IGraphicsDevice.Clear(RenderTexture? target, Color color) => Calls.Add($"clear {NameOf(target)}");

    void IGraphicsDevice.Draw(DrawList list, RenderTexture? target)
    {
        Calls.Add($"{list.View.Camera.Name} to {NameOf(target)}");
        Vertices.AddRange(list.Vertices);
        Batches.AddRange(list.Batches);
    }

    void IGraphicsDevice.Copy(Texture source, RenderTexture? target, Material? material, int pass) =>
        Calls.Add($"copy to {NameOf(target)}");

    protected static SpriteRenderer AddSprite(float x = 0, float y = 0, Transform? parent = null)
    {
        var renderer = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        renderer.Transform.SetParent(parent);
        // Set after the parent and as a world position, so x and y hold whatever the parent's pose
        // is.
        renderer.Transform.Position = new Vector2(x, y);
        renderer.Sprite = Pictures.Square(Color.White);
        return renderer;
    }

    /// <summary>Runs a frame and gives the middles of the quads, back to front.</summary>
    protected Vector2[] DrawQuads()
    {
        Vertices.Clear();
        Batches.Clear();
        Calls.Clear();
        Step();
        // Corners 0 and 2 of a quad lie opposite each other, so half their sum is its middle: (0,
        // 0) and (1, 1) give (0.5, 0.5).
        return [.. Vertices.Chunk(4).Select(quad => (Vector2)(quad[0].Position + quad[^2].Position) / 2)];
    }

    private static string NameOf(RenderTexture? target) => target is null ? "screen" : "texture";
}
