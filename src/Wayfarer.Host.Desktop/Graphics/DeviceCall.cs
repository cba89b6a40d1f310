using System.Runtime.InteropServices;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop;

/// <summary>One call on the device, which keeps what it draws, so that it can be run later.</summary>
internal sealed class DeviceCall
{
    // A call keeps its storage for the next frame's, but not for long once it draws nothing: the many calls of a busy
    // screen would otherwise hold their vertices for good behind a quieter screen that makes fewer.
    private const float SecondsKeptIdle = 10;

    private List<DrawVertex> _vertices = [];
    private List<int> _indices = [];
    private List<Batch> _batches = [];
    private float _drewAt;

    public DeviceCallKind Kind { get; private set; }

    public RenderTexture? Target { get; private set; }

    public Color Color { get; private set; }

    public Letterbox Letterbox { get; private set; }

    public System.Numerics.Matrix4x4 WorldToClip { get; private set; }

    public ReadOnlySpan<DrawVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    public DeviceCall BeginFrame(Letterbox letterbox)
    {
        Set(DeviceCallKind.BeginFrame, null);
        Letterbox = letterbox;
        return this;
    }

    public DeviceCall Clear(RenderTexture? target, Color color)
    {
        Set(DeviceCallKind.Clear, target);
        Color = color;
        return this;
    }

    public DeviceCall Draw(DrawList list, RenderTexture? target)
    {
        Set(DeviceCallKind.Draw, target);
        WorldToClip = list.View.WorldToClip;
        list.TradeContents(ref _vertices, ref _indices, ref _batches);
        return this;
    }

    /// <summary>A call that is run at once and never repeats: it copies through a material.</summary>
    public DeviceCall Copy()
    {
        Set(DeviceCallKind.Copy, null);
        return this;
    }

    /// <summary>How many vertices the call has room for.</summary>
    public int VertexRoom => _vertices.Capacity;

    /// <summary>Lets go of what the call draws, which it no longer needs, and in time of the room for it.</summary>
    public void Forget() => Set(DeviceCallKind.Copy, null);

    public bool Repeats(DeviceCall last, Func<Texture, bool> isOnDevice)
    {
        if (Kind != last.Kind || Target is not null || last.Target is not null)
            return false;

        return Kind switch
        {
            DeviceCallKind.BeginFrame =>
                Letterbox.Picture == last.Letterbox.Picture && Letterbox.WindowPixels == last.Letterbox.WindowPixels,
            DeviceCallKind.Clear => Color == last.Color,
            DeviceCallKind.Draw => WorldToClip == last.WorldToClip && Batches.SequenceEqual(last.Batches)
                && MemoryMarshal.AsBytes(Vertices).SequenceEqual(MemoryMarshal.AsBytes(last.Vertices))
                && Indices.SequenceEqual(last.Indices) && TexturesAreOnDevice(isOnDevice),
            _ => false,
        };
    }

    private bool TexturesAreOnDevice(Func<Texture, bool> isOnDevice)
    {
        foreach (var batch in Batches)
        {
            if (!isOnDevice(batch.Texture))
                return false;
        }

        return true;
    }

    private void Set(DeviceCallKind kind, RenderTexture? target)
    {
        (Kind, Target) = (kind, target);
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();

        // Game time, which stands still while somebody else draws, as a benchmark does between its turns.
        if (kind == DeviceCallKind.Draw)
            _drewAt = Clock.UnscaledTime;
        else if (Clock.UnscaledTime - _drewAt > SecondsKeptIdle)
            _vertices.Capacity = _indices.Capacity = _batches.Capacity = 0;
    }
}
