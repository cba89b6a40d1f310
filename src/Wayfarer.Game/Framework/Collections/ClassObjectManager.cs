namespace Wayfarer.Core;

/// <summary>Free lists of plain objects, one for each exact class. Objects come out as they went in.</summary>
public sealed class ClassObjectManager
{
    private const int FirstFill = 20;

    private static ClassObjectManager? _instance;

    private readonly Dictionary<Type, Stack<object>> classPool = [];

    public static ClassObjectManager Instance => _instance ??= new ClassObjectManager();

    public void Init()
    {
    }

    public void CreateClassPool<T>(int count) where T : class, new()
    {
        if (count <= 0 || classPool.ContainsKey(typeof(T)))
            return;

        var pool = classPool[typeof(T)] = new Stack<object>(count);
        for (var i = 0; i < count; i++)
            pool.Push(new T());
    }

    public T Initiate<T>() where T : class, new()
    {
        CreateClassPool<T>(FirstFill);
        return (T?)Initiate(typeof(T)) ?? new T();
    }

    /// <summary>A pooled object of that class, or null: this form creates nothing.</summary>
    public object? Initiate(Type type) => classPool.TryPop(type, out var pooled) ? pooled : null;

    /// <summary>Keeps <paramref name="obj"/> if it is a T, and otherwise trades it in for one.</summary>
    public T CheckInitiate<T>(object? obj) where T : class, new()
    {
        if (obj is T kept)
            return kept;

        if (obj is not null)
            Recycle(obj);
        return Initiate<T>();
    }

    /// <summary>Gives an object back; one whose class has no pool is dropped.</summary>
    public void Recycle(object instance) => classPool.SafeGet(instance.GetType())?.Push(instance);

    /// <summary>Moves the elements to the pool of T, whatever their own classes, if there is one.</summary>
    public void Recycle<T>(List<T> obj) where T : class, new()
    {
        if (!classPool.TryGetValue(typeof(T), out var pool))
            return;

        foreach (var instance in obj)
            pool.Push(instance);
        obj.Clear();
    }
}
