using System.Threading;

namespace Orvel.Util;

/// <summary>A plain singleton, created on first use and again after it was destroyed.</summary>
public class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly Lock _lock = new();
    private static volatile T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance is null)
                CreateInstance();
            return _instance!;
        }
    }

    public static void CreateInstance()
    {
        lock (_lock)
        {
            if (_instance is not null)
                return;

            // Stored first, so that Init can use Instance.
            _instance = new T();
            _instance.Init();
        }
    }

    public static void DestroyInstance()
    {
        _instance?.UnInit();
        _instance = null;
    }

    public static bool HasInstance() => _instance is not null;

    public virtual void Init()
    {
    }

    public virtual void UnInit()
    {
    }
}
