namespace SysBase.Load;

/// <summary>The spare instances of one template, last in, first out. It does not track the ones handed out.</summary>
internal sealed class InstanceStack
{
    private const int InitialCapacity = 10;
    private const int MaxKept = 10_000;

    private readonly Stack<SceneObject> _kept = new(InitialCapacity);

    /// <summary>A spare or a new instance, active if the template is.</summary>
    public SceneObject Take(SceneObject template)
    {
        // A scene change destroys the spares that have no persistent parent.
        while (_kept.TryPop(out var spare))
        {
            if (!spare.IsAlive())
                continue;
            spare.SetActive(template.ActiveSelf);
            return spare;
        }

        return template.Instantiate();
    }

    public void Return(SceneObject instance)
    {
        if (_kept.Contains(instance))
            throw new InvalidOperationException($"{instance.Name} has been given back to its pool already.");

        if (_kept.Count < MaxKept)
            _kept.Push(instance);
        else
            instance.Destroy();
    }

    public void Clear()
    {
        while (_kept.TryPop(out var spare))
            spare.Destroy();
    }
}
