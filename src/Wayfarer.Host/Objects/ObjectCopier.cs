using System.Collections;

namespace Wayfarer.Host;

/// <summary>Makes a deep copy of a subtree, outside any scene, with the references inside it re-pointed.</summary>
internal sealed class ObjectCopier
{
    private const int MostEntriesToReuse = 100;

    private static readonly Stack<ObjectCopier> Spare = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    private ObjectCopier()
    {
    }

    /// <summary>Copies an object, or the whole object of a component, and answers the node's counterpart.</summary>
    public static T Copy<T>(T node) where T : SceneNode
    {
        var original = node.Transform.SceneObject;
        if (original.IsDead)
            throw new InvalidOperationException($"Cannot instantiate \"{original.Name}\": it has been destroyed.");

        var copier = Spare.TryPop(out var spare) ? spare : new ObjectCopier();
        var root = copier.CopyTree(original, parent: null);
        foreach (var (from, to) in copier._components)
            copier.CopyMembers(from, to);
        root.Transform.Settle();

        var copy = (T)copier._copies[node];
        copier.PutAway();
        return copy;
    }

    // Clearing takes as long as the table is large: one that has held a whole scene would slow every small copy.
    private void PutAway()
    {
        if (_copies.Count > MostEntriesToReuse)
            return;
        _copies.Clear();
        _components.Clear();
        Spare.Push(this);
    }

    private SceneObject CopyTree(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, isTemplate: false, original.Transform.GetType())
        {
            Layer = original.Layer,
            Tag = original.Tag,
            ActiveSelf = original.ActiveSelf,
        };
        _copies[original] = copy;
        copy.Transform.Link(parent);
        foreach (var component in original.OwnComponents)
        {
            var twin = component is Transform ? copy.Transform : copy.AttachAlone(component.GetType());
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        foreach (var child in original.Transform.OwnChildren)
            CopyTree(child.SceneObject, copy.Transform);
        return copy;
    }

    private object CopyMembers(object from, object to)
    {
        if (from != to)
            PlainMembers.Copy(from, to);
        foreach (var member in StoredMember.Of(from.GetType()))
        {
            if (!member.IsPlain)
                member.Field.SetValue(to, CopyValue(member.Field.GetValue(from)));
        }

        return to;
    }

    private object? CopyValue(object? value)
    {
        if (value is null || StoredMember.IsPlainType(value.GetType()))
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;

        var type = value.GetType();
        switch (value)
        {
            case HostObject:
                return value;
            case Array array:
                return CopyElements((Array)array.Clone());
            case IList when StoredMember.IsGeneric(type, typeof(List<>)):
                return CopyElements((IList)Activator.CreateInstance(type, value)!);
            case IDictionary entries when StoredMember.IsGeneric(type, typeof(Dictionary<,>)):
                var dictionary = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in entries)
                    dictionary[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                return dictionary;
            case ValueType:
                // Reading a struct through reflection has boxed a copy of it already.
                return CopyMembers(value, value);
            case not null when StoredMember.IsRecord(type):
                return CopyMembers(value, _copies[value] = Activator.CreateInstance(type, nonPublic: true)!);
            default:
                return value;
        }
    }

    private IList CopyElements(IList copy)
    {
        var itemType = copy.GetType().GetElementType() ?? copy.GetType().GenericTypeArguments[0];
        if (copy is Array { Rank: > 1 } || StoredMember.IsPlainType(itemType))
            return copy;
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }
}
