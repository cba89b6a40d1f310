namespace Wayfarer.Host;

/// <summary>Walks an object's running behaviours of one kind, without garbage and while they come and go.</summary>
internal struct RunningComponents<T>(List<Component> components) where T : class
{
    private int _next;

    public T Current { get; private set; } = null!;

    public readonly RunningComponents<T> GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < components.Count)
        {
            if (components[_next++] is Behaviour { IsRunning: true } and T match)
            {
                Current = match;
                return true;
            }
        }

        return false;
    }
}
