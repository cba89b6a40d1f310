namespace Wayfarer.Core;

/// <summary>Get-or-create helpers for components and objects.</summary>
public static class HostExt
{
    public static T CheckAddComponent<T>(this SceneObject obj) where T : Component =>
        obj.GetComponent<T>() ?? obj.AddComponent<T>();

    /// <summary>The active object of that name as it is, or else a new, persistent one.</summary>
    internal static SceneObject FindOrCreatePersistent(string name)
    {
        if (SceneObject.Find(name) is { } found)
            return found;

        var created = new SceneObject(name);
        created.MakePersistent();
        return created;
    }
}
