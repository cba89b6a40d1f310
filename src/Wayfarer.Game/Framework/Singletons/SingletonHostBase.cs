namespace Wayfarer.Core;

/// <summary>A component singleton on its own persistent object, which outlives a restart.</summary>
public class SingletonHostBase<T> : Behaviour where T : Component
{
    private static T? _instance;

    public static T instance
    {
        get
        {
            if (!_instance.IsAlive())
                _instance = HostExt.FindOrCreatePersistent(typeof(T).Name).CheckAddComponent<T>();
            return _instance;
        }
    }

    /// <summary>The instance if there is one; asking does not make it.</summary>
    internal static T? Existing => _instance.IsAlive() ? _instance : null;
}
