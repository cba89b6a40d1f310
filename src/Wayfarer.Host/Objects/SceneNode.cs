/*
 * Looks up components by testing the entries of the owner's component list against a type, so a
 * class, a base class or an interface will do. Asking a component gives the same answer as asking
 * its object. The generic forms pass typeof(T) to the Type forms and cast the result. Searches
 * downward recurse through child transforms and searches upward through parents; dead components
 * are skipped throughout.
 */
namespace Wayfarer.Host;

/// <summary>A scene object or a component. Both can look for components on, above and below the object.</summary>
public abstract class SceneNode : HostObject
{
    public Transform Transform => Owner.OwnTransform;

    /// <summary>
    /// The object whose components are searched; a SceneObject answers with itself.
    /// </summary>
    private protected abstract SceneObject Owner { get; }

    /// <summary>The first component of a class or an interface on this object.</summary>
    public T? GetComponent<T>() where T : class => GetComponent(typeof(T)) as T;

    public Component? GetComponent(Type type)
    {
        foreach (var component in Owner.OwnComponents)
        {
            // List order decides between several matches, and the transform comes first in that
            // list.
            if (!component.IsDead && type.IsInstanceOfType(component))
                return component;
        }

        return null;
    }

    /// <summary>
    /// Null when the catalog knows no such type, just as when the object has no such component.
    /// </summary>
    public Component? GetComponent(string typeName) =>
        TypeCatalog.Find(typeName) is { } type ? GetComponent(type) : null;

    public T[] GetComponents<T>() where T : class => [.. GetComponents(typeof(T)).Cast<T>()];

    public Component[] GetComponents(Type type) =>
        [.. Owner.OwnComponents.Where(component => !component.IsDead && type.IsInstanceOfType(component))];

    /// <summary>Looks on this object, active or not, then depth first below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GetComponentInChildren(typeof(T), includeInactive) as T;

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        var found = GetComponent(type);
        for (var i = 0; found is null && i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            // Tests the child's own switch, not IsActive, so a search begun below a switched-off
            // parent still works. A switched-off child hides its whole subtree.
            if (includeInactive || child.ActiveSelf)
                found = child.GetComponentInChildren(type, includeInactive);
        }

        return found;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        [.. GetComponentsInChildren(typeof(T), includeInactive).Cast<T>()];

    public Component[] GetComponentsInChildren(Type type, bool includeInactive = false)
    {
        var found = new List<Component>();
        Collect(type, includeInactive, found);
        return [.. found];
    }

    /// <summary>Looks on this object, then on each one above it, active or not.</summary>
    public T? GetComponentInParents<T>() where T : class => GetComponentInParents(typeof(T)) as T;

    /// <summary>
    /// Ends with null at a root, where there is no parent left to ask.
    /// </summary>
    public Component? GetComponentInParents(Type type) =>
        GetComponent(type) ?? Transform.Parent?.GetComponentInParents(type);

    /// <summary>
    /// Adds to one shared list, an object's own matches before those of its children, so results
    /// come parent first and depth first.
    /// </summary>
    private void Collect(Type type, bool includeInactive, List<Component> found)
    {
        foreach (var component in Owner.OwnComponents)
        {
            if (!component.IsDead && type.IsInstanceOfType(component))
                found.Add(component);
        }

        foreach (var child in Transform.OwnChildren)
        {
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.Collect(type, includeInactive, found);
        }
    }
}
