using System.Collections;

namespace Wayfarer.Host;

/// <summary>Makes a deep copy of a subtree, outside any scene, with the references inside it re-pointed.</summary>
internal sealed class ObjectCopier
{
    private const int MostEntriesToReuse = 100;

    private static readonly Stack<ObjectCopier> Spare = [];
    private static readonly Dictionary<Type, ValueKind> Kinds = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> _components = [];

    private ObjectCopier()
    {
    }

    /// <summary>What a copy does with a value of a type, decided once for each type.</summary>
    private enum ValueKind
    {
        Kept,
        Array,
        ArrayOfPlain,
        List,
        ListOfPlain,
        Dictionary,
        Struct,
        Record,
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

    /// <summary>The counterpart of a value held in a stored member: the value itself when nothing in it is followed.</summary>
    internal object? CopyValue(object? value)
    {
        if (value is null)
            return null;
        var kind = KindOf(value.GetType());
        if (kind == ValueKind.Kept && value is not HostObject)
            return value;
        if (_copies.TryGetValue(value, out var known))
            return known;

        switch (kind)
        {
            case ValueKind.Array:
                return CopyElements((IList)((Array)value).Clone());
            case ValueKind.ArrayOfPlain:
                return ((Array)value).Clone();
            case ValueKind.List:
                return CopyElements((IList)Activator.CreateInstance(value.GetType(), value)!);
            case ValueKind.ListOfPlain:
                return Activator.CreateInstance(value.GetType(), value);
            case ValueKind.Dictionary:
                var dictionary = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in (IDictionary)value)
                    dictionary[CopyValue(entry.Key)!] = CopyValue(entry.Value);
                return dictionary;
            case ValueKind.Struct:
                // Reading a struct out of its field has boxed a copy of it already.
                return CopyMembers(value, value);
            case ValueKind.Record:
                return CopyMembers(value, _copies[value] = Activator.CreateInstance(value.GetType(), nonPublic: true)!);
            default:
                return value;
        }
    }

    /// <summary>The same for a host object, which is only ever re-pointed: its copy when it lies in the tree.</summary>
    internal HostObject? Repoint(HostObject? value) =>
        value is not null && _copies.TryGetValue(value, out var known) ? (HostObject)known : value;

    private static ValueKind KindOf(Type type)
    {
        if (!Kinds.TryGetValue(type, out var kind))
            Kinds[type] = kind = Classify(type);
        return kind;
    }

    // In this order: a host object is only ever re-pointed, and a plain value needs nothing at all.
    private static ValueKind Classify(Type type)
    {
        if (StoredMember.IsPlainType(type) || type.IsAssignableTo(typeof(HostObject)))
            return ValueKind.Kept;
        if (type.IsArray)
        {
            return type.GetArrayRank() > 1 || StoredMember.IsPlainType(type.GetElementType()!)
                ? ValueKind.ArrayOfPlain
                : ValueKind.Array;
        }

        if (StoredMember.IsGeneric(type, typeof(List<>)))
            return StoredMember.IsPlainType(type.GenericTypeArguments[0]) ? ValueKind.ListOfPlain : ValueKind.List;
        if (StoredMember.IsGeneric(type, typeof(Dictionary<,>)))
            return ValueKind.Dictionary;
        if (type.IsValueType)
            return ValueKind.Struct;
        return StoredMember.IsRecord(type) ? ValueKind.Record : ValueKind.Kept;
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
        var copy = new SceneObject(
            original.Name, isTemplate: false, original.Transform.GetType(), original.OwnComponents.Count)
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
        MemberCopier.Of(from.GetType()).Copy(from, to, this);
        return to;
    }

    private IList CopyElements(IList copy)
    {
        for (var i = 0; i < copy.Count; i++)
            copy[i] = CopyValue(copy[i]);
        return copy;
    }
}
