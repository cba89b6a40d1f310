namespace Wayfarer.Core;

/// <summary>A plain singleton that refuses a second instance.</summary>
public class SingletonNormalBase<T> where T : class, new()
{
    private static T? _instance;

    protected SingletonNormalBase()
    {
        if (_instance is not null)
            throw new InvalidOperationException("create singleton multi");
    }

    public static T instance => _instance ??= new T();
}
