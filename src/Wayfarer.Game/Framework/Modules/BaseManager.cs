using System.Collections;

namespace Framework;

/// <summary>A manager whose start and stop may take frames, and never run at the same time.</summary>
public class BaseManager
{
    private bool _inited;
    private bool _asyncLocking;

    public bool Enabled => _inited;

    public IEnumerator Init() => Switch(inited: true, OnInit, OnInitAsync);

    public IEnumerator Exit() => Switch(inited: false, OnExit, OnExitAsync);

    public virtual void OnSacledFrameUpdate(ulong frame)
    {
    }

    public virtual void OnUnscaledFrameUpdate(ulong frame)
    {
    }

    public virtual void OnUpdate()
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual IEnumerator OnInitAsync()
    {
        yield break;
    }

    protected virtual void OnExit()
    {
    }

    protected virtual IEnumerator OnExitAsync()
    {
        yield break;
    }

    private IEnumerator Switch(bool inited, Action atOnce, Func<IEnumerator> overFrames)
    {
        // Tested before the wait only: a second request that had to wait runs the steps again.
        if (_inited == inited)
            yield break;
        while (_asyncLocking)
            yield return null;

        _asyncLocking = true;
        atOnce();
        yield return GameFramework.Root.StartRoutine(overFrames());
        _inited = inited;
        _asyncLocking = false;
    }
}
