namespace Wayfarer.Host;

/// <summary>A borrowed list: the way to snapshot what callbacks may change, at any depth and without garbage.</summary>
[ScriptHidden]
public readonly struct ScratchList<T> : IDisposable
{
    private static readonly Stack<List<T>> Spare = [];

    public ScratchList() => Items = Spare.TryPop(out var list) ? list : [];

    public List<T> Items { get; }

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
