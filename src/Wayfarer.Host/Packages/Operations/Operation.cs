namespace Wayfarer.Host.Packages;

/// <summary>Work on a package. It ends on the main thread, and never inside the call that started it.</summary>
public class Operation : IWaitable
{
    private Func<bool>? _advance;

    internal Operation()
    {
    }

    public event Action? Completed;

    public OperationStatus Status { get; private set; }

    public bool IsDone => Status is OperationStatus.Succeeded or OperationStatus.Failed;

    public bool Succeeded => Status == OperationStatus.Succeeded;

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private protected set; }

    /// <summary>Why it failed; empty otherwise.</summary>
    public string Error { get; private set; } = "";

    /// <summary>Begins to call <paramref name="advance"/> once a frame, until it answers true or throws.</summary>
    internal Operation Begin(Func<bool> advance)
    {
        _advance = advance;
        Status = OperationStatus.Running;
        Engine.Service<OperationQueue>().Add(this);
        return this;
    }

    /// <summary>Waits for work on another thread, then takes its result on this one.</summary>
    internal Operation Begin<T>(Task<T> work, Action<T> finish) => Begin(() =>
    {
        if (!work.IsCompleted)
            return false;
        finish(work.GetAwaiter().GetResult());
        return true;
    });

    internal void Advance()
    {
        try
        {
            if (_advance?.Invoke() != true)
                return;
            End(OperationStatus.Succeeded, "");
        }
        catch (Exception error)
        {
            End(OperationStatus.Failed, error.Message);
        }

        foreach (var listener in Delegate.EnumerateInvocationList(Completed))
            Guarded.Run(listener);
    }

    /// <summary>Ends it without telling anyone.</summary>
    private protected void Abandon(string reason)
    {
        Completed = null;
        if (!IsDone)
            End(OperationStatus.Failed, reason);
    }

    private void End(OperationStatus status, string error)
    {
        (Status, Error, Progress) = (status, error, 1);
        _advance = null;
    }
}
