using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// Decides what scripts can see. Nothing is looked at until a script asks, and one surface serves any number of states.
/// </summary>
/// <param name="ownAssemblies">Objects of these assemblies' types show their public members to the scripts.</param>
public sealed class ScriptSurface(params Assembly[] ownAssemblies)
{
    /// <summary>The types named under <c>Native</c>; by default every public type of the own assemblies.</summary>
    public IEnumerable<Type> Exported { get; init; } = ownAssemblies.SelectMany(each => each.GetExportedTypes());

    /// <summary>Tests that hide a member or a type, as <see cref="ScriptHiddenAttribute"/> does.</summary>
    public IReadOnlyList<Func<MemberInfo, bool>> Filters { get; init; } = [];

    /// <summary>
    /// Types in or below this namespace also go by their bare names; the first exported wins a clash.
    /// </summary>
    public string? ImplicitNamespace { get; init; }

    /// <summary>
    /// Leaves Lua's own io and os libraries whole, with their files, processes and environment. Only for scripts that
    /// are as trusted as the host itself, such as tests; all others keep only the clocks and the calendar of os.
    /// </summary>
    public bool OpensSystemLibraries { get; init; }

    internal NativeNames Names => field ??= new NativeNames(Exported.Where(CanExport), ImplicitNamespace);

    /// <summary>
    /// Looks through the exported types now rather than when a script first names one, which a start can do on another
    /// core. Nothing may use the surface meanwhile.
    /// </summary>
    public void FindNames() => _ = Names;

    internal bool IsOwn(Type type) => ownAssemblies.Contains(type.Assembly) && !IsHidden(type);

    /// <summary>Whether scripts may use the members that this type declares.</summary>
    internal bool IsOpen(Type type) => IsOwn(type) || IsPlainCollection(type);

    internal bool Shows(MemberInfo member) =>
        (IsOpen(member.DeclaringType!) || IsHarmless(member)) && !IsHidden(member);

    private bool CanExport(Type type) => !type.IsNested && !type.IsByRefLike && !IsHidden(type);

    private bool IsHidden(MemberInfo member) =>
        Attribute.IsDefined(member, typeof(ScriptHiddenAttribute), inherit: member is not Type)
        || Filters.Any(hides => hides(member));

    private static bool IsPlainCollection(Type type) =>
        !type.IsArray
        && (type.Namespace is "System.Collections" or "System.Collections.Generic" or "System.Collections.ObjectModel"
            || (type.IsValueType && type.IsAssignableTo(typeof(ITuple))));

    // The few members of other .NET types that scripts need. None of them leads anywhere.
    private static bool IsHarmless(MemberInfo member) => member switch
    {
        MethodInfo { IsStatic: false, Name: nameof(ToString) or nameof(Equals) or nameof(GetHashCode) } => true,
        MethodInfo { Name: nameof(Action.Invoke) } => member.DeclaringType!.IsSubclassOf(typeof(Delegate)),
        PropertyInfo { Name: nameof(Array.Length) } => member.DeclaringType == typeof(Array),
        _ => false,
    };
}
