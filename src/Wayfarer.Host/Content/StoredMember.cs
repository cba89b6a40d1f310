using System.Reflection;

namespace Wayfarer.Host;

/// <summary>
/// A member that content can set and that copies carry. It is always written through its field, so no setter runs on
/// an object that is only half built.
/// </summary>
internal sealed record StoredMember(string Name, FieldInfo Field)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, StoredMember[]> ByType = [];
    private static readonly Dictionary<Type, bool> PlainTypes = [];

    public bool IsPlain { get; } = IsPlainType(Field.FieldType);

    /// <summary>The stored members of a type in order of declaration, those of its bases first.</summary>
    public static StoredMember[] Of(Type type)
    {
        if (ByType.TryGetValue(type, out var members))
            return members;
        var inherited = type.BaseType is { } baseType ? Of(baseType) : [];
        return ByType[type] = [.. inherited, .. type.GetFields(Declared).Select(Describe).OfType<StoredMember>()];
    }

    /// <summary>Finds a member by its name as written, or else ignoring case and a leading "_".</summary>
    public static StoredMember? Find(Type type, string name) =>
        Array.FindLast(Of(type), member => member.Name == name) ??
        Array.FindLast(Of(type), member =>
            Bare(member.Name).Equals(Bare(name), StringComparison.OrdinalIgnoreCase));

    public static bool IsRecord(Type type) => type.IsDefined(typeof(StoredAttribute), inherit: true);

    public static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>True when a value of the type holds nothing that a copy would have to follow.</summary>
    public static bool IsPlainType(Type type)
    {
        if (!PlainTypes.TryGetValue(type, out var plain))
        {
            PlainTypes[type] = plain = type.IsPrimitive || type.IsEnum || type == typeof(string) ||
                (type.IsValueType && type.GetFields(Declared).All(field => IsPlainType(field.FieldType)));
        }

        return plain;
    }

    private static ReadOnlySpan<char> Bare(string name) => name.AsSpan().TrimStart('_');

    private static StoredMember? Describe(FieldInfo field)
    {
        // The compiler names a property's own field "<Name>k__BackingField".
        var property = field.Name.StartsWith('<')
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
            : null;
        var member = (MemberInfo?)property ?? field;
        var isPublic = property is null ? field.IsPublic : property.SetMethod is { IsPublic: true };
        var isStored = (isPublic || member.IsDefined(typeof(StoredAttribute))) &&
            !member.IsDefined(typeof(TransientAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate));
        return isStored ? new StoredMember(member.Name, field) : null;
    }
}
