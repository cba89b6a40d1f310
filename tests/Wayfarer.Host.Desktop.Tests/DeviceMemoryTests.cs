using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop.Tests;

/// <summary>The memory of a texture on the device goes back to the system soon after the texture has gone.</summary>
public sealed unsafe partial class DeviceMemoryTests : WindowTest
{
    // An atlas page's.
    private const int Side = 2032;
    private const long TextureBytes = (long)Side * Side * 4;

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void ADeletedTextureIsHandedBack(int renderTextures, bool keepsMoving)
    {
        if (!OperatingSystem.IsLinux())
            return;

        var moving = AddSquare(Color.White, 100);
        var large = Pictures.Painted(Side, Side, (x, _) => x % 2 == 0 ? Color.Red : Color.Blue);
        var shown = AddSquare(Color.White, 1);
        shown.Sprite = new Sprite(large, new Vector2(0.5f, 0.5f), pixelsPerUnit: 0.5f);
        var snapshots = Enumerable.Range(0, renderTextures).Select(_ => AddSnapshot()).ToList();
        for (var frame = 0; frame < 5; frame++)
            NextFrame(moving);
        var withTexture = BytesInUse();

        snapshots.ForEach(snapshot => snapshot.SceneObject.Destroy());
        shown.SceneObject.Destroy();
        large.Destroy();
        for (var frame = 0; frame < 5; frame++)
            NextFrame(keepsMoving ? moving : null);

        // Meanwhile the driver may take a little memory of its own for the passes.
        var handedBack = withTexture - BytesInUse();
        Assert.True(handedBack >= TextureBytes * 3 / 4, $"{handedBack >> 20} MB of the texture's 16 MB went back.");
    }

    private Camera AddSnapshot()
    {
        var snapshot = new SceneObject("snapshot").AddComponent<Camera>();
        (snapshot.TargetTexture, snapshot.OrthographicSize) = (new RenderTexture(700, 1200), Camera.OrthographicSize);
        snapshot.Transform.Position = Camera.Transform.Position;
        return snapshot;
    }

    private void NextFrame(SpriteRenderer? moved)
    {
        if (moved is not null)
            moved.Transform.Position += new Vector3(1, 0, 0);
        Window.PumpEvents();
        Step();
        Window.Present();
    }

    private static long BytesInUse() => (long)HeapFigures().BytesInUse;

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial NativeHeapFigures HeapFigures();

    // The GNU library's struct mallinfo2: ten sizes, of which the fifth is that of the blocks mapped one by one and the
    // eighth that of the blocks in use in the heaps. A large block comes from a heap whenever one has the room.
    private struct NativeHeapFigures
    {
        private fixed ulong _sizes[10];

        public readonly ulong BytesInUse => _sizes[4] + _sizes[7];
    }
}
