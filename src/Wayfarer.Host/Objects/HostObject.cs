namespace Wayfarer.Host;

/// <summary>Anything that the host can destroy: scene objects, their components, and assets.</summary>
public abstract class HostObject
{
    private static int _lastId;

    /// <summary>Never 0, never reused, and still readable after destruction.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    [Transient]
    public virtual string Name { get; set; } = "";

    /// <summary>Destruction has begun; the object is alive until it is over.</summary>
    internal bool IsDying { get; private set; }

    internal bool IsDead { get; private set; }

    /// <summary>Destroys it at the end of the frame. Twice is harmless.</summary>
    public void Destroy()
    {
        if (!IsDying)
            Engine.Current.Graph.Condemn(this);
    }

    /// <summary>Destroys it at once, even from inside one of its own callbacks. Twice is harmless.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;
        CheckCanBeDestroyed();
        IsDying = true;
        TearDown();
        IsDead = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal void FinishReading() => OnRead();

    /// <summary>
    /// Called once its stored members have been read from a content file. An <see cref="InvalidDataException"/> thrown
    /// here is reported as a fault of that file.
    /// </summary>
    protected virtual void OnRead()
    {
    }

    private protected virtual void CheckCanBeDestroyed()
    {
    }

    private protected abstract void TearDown();
}
