using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Desktop;

/// <summary>
/// The device calls of one frame, held back for as long as they repeat the last frame's call for call, so that a
/// screen on which nothing changes is neither drawn nor presented again. Drawing into a texture, or through an image
/// effect, can feed on what the last frame left there, so a frame that does either is always drawn.
/// </summary>
internal sealed class FrameRecording(Action<DeviceCall> run, Func<Texture, bool> isOnDevice)
{
    private List<DeviceCall> _last = [];
    private List<DeviceCall> _current = [];
    private int _lastCount;
    private int _count;

    // Every call so far repeats the last frame's, and none of them has been run.
    private bool _isHeld = true;
    private bool _mustDraw = true;

    /// <summary>How many vertices the recorded calls have room for, all together.</summary>
    public int VertexRoom => _last.Concat(_current).Sum(call => call.VertexRoom);

    /// <summary>The picture in the window may be gone, as when the window is uncovered: the next frame is drawn.</summary>
    public void DrawNextFrame() => _mustDraw = true;

    /// <summary>A call to fill in; it stays the recording's.</summary>
    public DeviceCall Take()
    {
        if (_count == _current.Count)
            _current.Add(new DeviceCall());
        return _current[_count];
    }

    /// <summary>Runs the call, unless it and all before it in this frame repeat the last frame's.</summary>
    public void Add(DeviceCall call)
    {
        _count++;
        if (_isHeld && !_mustDraw && _count <= _lastCount && call.Repeats(_last[_count - 1], isOnDevice))
            return;

        RunHeld(upTo: _count - 1);
        run(call);
    }

    /// <summary>Runs whatever is being held, for a caller that reads the picture back.</summary>
    public void RunHeld() => RunHeld(upTo: _count);

    /// <summary>Closes the frame.</summary>
    /// <returns>Whether it has to be presented; a frame without calls was drawn by somebody else.</returns>
    public bool EndFrame()
    {
        var repeats = _isHeld && !_mustDraw && _count == _lastCount && _count > 0;
        if (!repeats)
            RunHeld();

        // Calls left over from a longer frame would keep their textures from being collected.
        for (var i = _count; i < _current.Count; i++)
            _current[i].Forget();
        (_last, _current, _lastCount) = (_current, _last, _count);
        (_count, _isHeld, _mustDraw) = (0, true, false);
        return !repeats;
    }

    private void RunHeld(int upTo)
    {
        if (!_isHeld)
            return;
        _isHeld = false;
        for (var i = 0; i < upTo; i++)
            run(_current[i]);
    }
}
