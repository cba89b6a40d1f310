namespace Orvel;

/// <summary>A free list for each type of reusable object; the last given back is the first handed out.</summary>
public static class ObjectFactory<T> where T : FactoryObj, new()
{
    /// <summary>How many objects are made at once when none is free.</summary>
    public static int DefaultSize = 10;

    private static readonly Stack<T> mFreeList = [];

    /// <summary>Makes that many more free objects.</summary>
    public static void Initialize(int size)
    {
        for (var i = 0; i < size; i++)
            mFreeList.Push(new T());
    }

    public static T? Create()
    {
        if (mFreeList.Count == 0)
            Initialize(DefaultSize);
        return mFreeList.TryPop(out var free) ? free : default;
    }

    public static void Recycle(T obj)
    {
        obj.Recycle();
        mFreeList.Push(obj);
    }

    public static void Destroy() => mFreeList.Clear();
}
