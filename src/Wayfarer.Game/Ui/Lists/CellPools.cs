namespace Wayfarer.Ui;

/// <summary>The pools that one list has in the pool registry, each named after its template and the list.</summary>
internal sealed class CellPools
{
    private readonly HashSet<string> _names = [];

    // Kept, because asking for the registry during a shut-down would make a new one.
    private PoolModule? _registry;

    public GameObjectPool Get(Component list, SceneObject template, int preMade, Transform parent)
    {
        var name = template.Name + list.Id;
        _names.Add(name);
        _registry = ResModule.GetPoolModule();
        return _registry.CreatePool(name, template, preMade, false, parent.SceneObject);
    }

    /// <summary>Takes them out of the registry; their cells go at the end of the frame.</summary>
    public void RemoveAll()
    {
        foreach (var name in _names)
            _registry?.Clear(immediately: false, name);
        _names.Clear();
    }
}
