namespace Wayfarer.Presentation;

/// <summary>Loads the template of one kind of small visual once, and counts the instances made from it.</summary>
public sealed class SmallItemLoader
{
    public SceneObject? prefab;
    public float usedTime;

    /// <summary>Instances that exist, in use or pooled.</summary>
    public int refCount;
    public State state;

    private string? _path;
    private Action<SceneObject?>? _onLoadFinished;

    /// <summary>How far the load of the template has come.</summary>
    public enum State
    {
        None,
        Loading,
        Finished,
        Failed,
    }

    /// <summary>The game time since which every instance has been in the pool; 0 while any is in use.</summary>
    public float lastUseTime { get; set; }

    internal bool HasIdledOut => lastUseTime != 0 && Clock.Time - lastUseTime >= Client.smallItemPoolRealeaseTime;

    internal bool HasAnswer => state is State.Finished or State.Failed;

    public void SetUsedTime() => usedTime = Clock.Time;

    public void AddRef()
    {
        refCount++;
        lastUseTime = 0;
    }

    public void RemoveRef() => refCount--;

    public bool CheckCanRelease() => HasAnswer && refCount == 0 && HasIdledOut;

    public void AddOnLoadFinishedDel(Action<SceneObject?>? callback) => _onLoadFinished += callback;

    /// <summary>Calls back with the template. Those who wait for a load that then fails are never called.</summary>
    public void LoadRes(string path, Action<SceneObject?>? onLoadFinished)
    {
        _path = path;
        if (HasAnswer)
        {
            onLoadFinished?.Invoke(prefab);
            return;
        }

        AddOnLoadFinishedDel(onLoadFinished);
        if (state == State.Loading)
            return;
        state = State.Loading;
        ResModule.LoadAssetAsync<SceneObject>(path, OnLoaded, OnFailed);
    }

    public void Release()
    {
        // The cache forgets a failed load by itself, together with its references.
        if (state is State.Loading or State.Finished)
            ResModule.ReleaseResource(_path!);
        (prefab, state, _onLoadFinished) = (null, State.None, null);
    }

    private void OnLoaded(SceneObject template)
    {
        if (state != State.Loading)
            return;
        var waiters = _onLoadFinished;
        (prefab, state, _onLoadFinished) = (template, State.Finished, null);
        foreach (var waiter in Delegate.EnumerateInvocationList(waiters))
            Guarded.Run(waiter, template);
    }

    private void OnFailed(int code)
    {
        if (state == State.Loading)
            (state, _onLoadFinished) = (State.Failed, null);
    }
}
