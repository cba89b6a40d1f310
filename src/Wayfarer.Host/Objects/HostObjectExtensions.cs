using System.Diagnostics.CodeAnalysis;

namespace Wayfarer.Host;

/// <summary>Operations on host objects that also make sense for null, or that keep the caller's type.</summary>
public static class HostObjectExtensions
{
    /// <summary>The one test for whether an object can be used: false for null and once it is destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this HostObject? hostObject) => hostObject is { IsDead: false };

    /// <summary>Copies the component's whole object and answers the same component of the copy.</summary>
    public static T Instantiate<T>(this T component, Transform? parent = null) where T : Component
    {
        var copy = ObjectCopier.Copy(component);
        copy.SceneObject.EnterSceneAsCopy(parent);
        return copy;
    }
}
