using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>
/// Finds the members of a type that a surface shows. Every road from a script to a member passes here.
/// </summary>
internal static class VisibleMembers
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The field or property of a name.</summary>
    public static MemberInfo? Variable(this ScriptSurface surface, Type type, string name, bool isStatic) =>
        surface.Named(type, name, isStatic).FirstOrDefault(IsVariable);

    /// <summary>The methods of a name; an object's include the extension methods that apply to it.</summary>
    public static IEnumerable<MethodInfo> Methods(this ScriptSurface surface, Type type, string name, bool isStatic)
    {
        var declared = surface.Named(type, name, isStatic).OfType<MethodInfo>()
            .Where(method => !method.IsSpecialName || surface.ShowsAccessor(method))
            .Select(CloseOverConstraints)
            .OfType<MethodInfo>();
        return isStatic ? declared : declared.Concat(surface.Extensions(type, name));
    }

    /// <summary>The names of the fields, properties and methods that a script may use.</summary>
    public static IEnumerable<string> MemberNames(this ScriptSurface surface, Type type, bool isStatic)
    {
        var own = type.GetMembers(isStatic ? Statics : Instance)
            .Where(member => member is FieldInfo or PropertyInfo or MethodInfo { IsSpecialName: false })
            .Where(surface.Shows)
            .Select(member => member.Name);
        var extensions = isStatic
            ? []
            : surface.Names.Extensions.Select(group => group.Key).Where(name => surface.Extensions(type, name).Any());
        return own.Concat(extensions).Distinct(StringComparer.Ordinal);
    }

    public static MethodInfo[] GenericDefinitions(this ScriptSurface surface, Type type, string name, bool isStatic) =>
        [.. surface.Named(type, name, isStatic).OfType<MethodInfo>().Where(each => each.IsGenericMethodDefinition)];

    public static IEnumerable<MethodInfo> Operators(this ScriptSurface surface, Type type, string name) =>
        surface.Named(type, name, isStatic: true).OfType<MethodInfo>();

    public static IEnumerable<ConstructorInfo> Constructors(this ScriptSurface surface, Type type) =>
        type.IsAbstract || type.IsSubclassOf(typeof(Delegate)) ? [] : type.GetConstructors().Where(surface.Shows);

    public static Type? NestedType(this ScriptSurface surface, Type type, string name)
    {
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            if (owner.GetNestedType(name) is { ContainsGenericParameters: false, IsByRefLike: false } nested)
                return surface.IsOwn(nested) ? nested : null;
        }

        return null;
    }

    /// <summary>
    /// What a table's keys may fill. A struct's read-only fields count: that is how one is given its value.
    /// </summary>
    public static IEnumerable<MemberInfo> RecordMembers(this ScriptSurface surface, Type type) =>
        type.GetMembers(Instance).Where(member => IsVariable(member) && surface.Shows(member) && member switch
        {
            FieldInfo field => type.IsValueType || !field.IsInitOnly,
            _ => ((PropertyInfo)member).GetSetMethod() is not null,
        });

    private static IEnumerable<MemberInfo> Named(this ScriptSurface surface, Type type, string name, bool isStatic)
    {
        // Reflection reads a final star as a wildcard.
        if (name.EndsWith('*') || type.ContainsGenericParameters)
            return [];

        var members = type.GetMember(name, isStatic ? Statics : Instance);
        if (members.Length == 0 && !isStatic)
            members = [.. type.GetInterfaces().Where(IsOffered).SelectMany(each => each.GetMember(name, Instance))];
        return members.Where(surface.Shows);

        // Explicit implementations are reached through the interface, as is all that a routine's enumerator has.
        bool IsOffered(Type contract) => surface.IsOwn(contract) || (surface.IsOwn(type) && surface.IsOpen(contract));
    }

    private static IEnumerable<MethodInfo> Extensions(this ScriptSurface surface, Type type, string name) =>
        surface.Names.Extensions[name]
            .Where(surface.Shows)
            .Select(CloseOverConstraints)
            .OfType<MethodInfo>()
            .Where(method => Code.Dereference(method.GetParameters()[0].ParameterType).IsAssignableFrom(type));

    private static bool IsVariable(MemberInfo member) => member switch
    {
        FieldInfo field => Code.CanCross(field.FieldType),
        PropertyInfo property => property.GetIndexParameters() is []
            && !property.PropertyType.IsByRef && Code.CanCross(property.PropertyType),
        _ => false,
    };

    // Indexers and events have no other spelling in Lua than get_Item, set_Item, add_Name and remove_Name.
    private static bool ShowsAccessor(this ScriptSurface surface, MethodInfo accessor) =>
        accessor.DeclaringType!.GetMember(accessor.Name[(accessor.Name.IndexOf('_') + 1)..]).Any(owner =>
            (owner is EventInfo || (owner is PropertyInfo property && property.GetIndexParameters() is not []))
            && surface.Shows(owner));

    // Where each type argument is the type of a parameter, a script need not name it: its constraint serves as well.
    private static MethodInfo? CloseOverConstraints(MethodInfo method)
    {
        if (!method.IsGenericMethodDefinition)
            return method;

        var arguments = Array.ConvertAll(method.GetGenericArguments(), parameter =>
            method.GetParameters().Any(each => each.ParameterType == parameter) ? Widest(parameter) : null);
        return arguments.Contains(null) ? null : method.MakeGenericMethod(arguments!);
    }

    private static Type? Widest(Type parameter)
    {
        if (parameter.GenericParameterAttributes.HasFlag(GenericParameterAttributes.DefaultConstructorConstraint))
            return null;

        return parameter.GetGenericParameterConstraints() switch
        {
            [] => typeof(object),
            [{ ContainsGenericParameters: false } only] => only,
            _ => null,
        };
    }
}
