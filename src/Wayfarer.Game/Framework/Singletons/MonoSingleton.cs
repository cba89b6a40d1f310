/*
 * Keeps one live component per type T in static fields. GetInstance answers the live one, else
 * searches the active scene roots, else builds one; OnCreated claims the slot or rejects a
 * duplicate, then runs Init. DestroyInstance runs UnInit and blocks lookups until CreatInstance or
 * ClearDestroy lifts the block.
 */
using System.Reflection;

namespace Orvel.Util;

/// <summary>A component singleton, found in the scene or created under "BootObj", that ends at teardown.</summary>
[AutoSingleton(true)]
public class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>
{
    private static T? _instance;
    private static bool _destroyed;

    /// <summary>The instance; null after <see cref="DestroyInstance"/>, or if T is not made on demand.</summary>
    public static T? Instance => GetInstance();

    public static T? GetInstance()
    {
        if (HasInstance())
            return _instance;
        if (_destroyed)
            return null;

        _instance = FindActive();
        // A T without its own attribute inherits AutoSingleton(true) from this class, so only an
        // explicit false ends the search with null.
        if (_instance is not null || typeof(T).GetCustomAttribute<AutoSingletonAttribute>() is { bAutoCreate: false })
            return _instance;

        var owner = new SceneObject(typeof(T).Name);
        _instance = owner.AddComponent<T>();
        owner.Transform.SetParent(BootObject.FindOrCreate().Transform);
        return _instance;
    }

    public static T? CreatInstance()
    {
        _destroyed = false;
        return GetInstance();
    }

    /// <summary>Ends the instance, and makes no other until <see cref="CreatInstance"/> or a clear.</summary>
    public static void DestroyInstance()
    {
        if (_instance is { } instance && instance.IsAlive())
        {
            instance.UnInit();
            instance.SceneObject.Destroy();
        }

        _destroyed = true;
        // With the slot empty, an OnDestroyed that runs later returns early and does not repeat
        // UnInit.
        _instance = null;
    }

    public static void ClearDestroy()
    {
        DestroyInstance();
        _destroyed = false;
    }

    public static bool HasInstance() => _instance.IsAlive();

    public virtual void Init()
    {
    }

    public virtual void UnInit()
    {
    }

    /// <summary>
    /// An instance that FindActive stored beforehand passes both checks and still gets Init; a
    /// duplicate on another object destroys that object and skips Init.
    /// </summary>
    protected override void OnCreated()
    {
        if (!HasInstance())
        {
            _instance = (T)this;
        }
        else if (_instance!.SceneObject != SceneObject)
        {
            SceneObject.Destroy();
            return;
        }

        SceneObject.MakePersistent();
        Init();
    }

    protected override void OnDestroyed()
    {
        // A rejected duplicate stops here, so its end leaves the real instance registered.
        if (_instance is null || _instance.SceneObject != SceneObject)
            return;

        _instance.UnInit();
        _instance = null;
    }

    private static T? FindActive() => Scenes.Roots
        .Where(root => root.IsActive)
        .Select(root => root.GetComponentInChildren<T>())
        .FirstOrDefault(found => found is not null);
}
