namespace Wayfarer.Host.Packages;

/// <summary>Advances the running operations once a frame, in the order in which they began.</summary>
internal sealed class OperationQueue
{
    private readonly List<Operation> _running = [];

    public OperationQueue() => Engine.Current.On(FramePhase.Completions, Advance);

    public void Add(Operation operation) => _running.Add(operation);

    private void Advance()
    {
        // One that a listener begins waits for the next frame, so a retry cannot spin.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
            _running[i].Advance();
        _running.RemoveAll(static operation => operation.IsDone);
    }
}
