using System.Collections;
using System.Reflection;

namespace Framework;

// What the scripts must not see of the host. The client's own members say so themselves, with [ScriptHidden].
public static partial class LuaCustomExport
{
    /// <summary>Each entry is a type's full name, a member's name and, for one overload, its parameter types.</summary>
    public static readonly List<List<string>> LuaCustomBlackList =
    [
        [typeof(Stage).FullName!, nameof(Stage.Device)],
        [typeof(Screen).FullName!, nameof(Screen.Emulate)],
    ];

    public static readonly Dictionary<Type, string[]> BlackMembers = new()
    {
        // The player's choice of font is not the scripts' to change.
        [typeof(Font)] = [nameof(Font.Find), nameof(Font.UseForAllTexts)],
    };

    /// <summary>Scripts read input; only the window and scenarios make it.</summary>
    private static readonly List<string> myBlackList = [typeof(InputQueue).FullName!];

    /// <summary>
    /// Packages, threads and sockets are reached through the client's modules, which keep their books.
    /// </summary>
    private static readonly List<string> myNamespaceBlackList =
        ["Wayfarer.Host.Packages", "Wayfarer.Host.Jobs", "Wayfarer.Host.Web"];

    private static readonly Type[] UnusableSpans =
    [
        typeof(Span<Vector3>), typeof(Span<bool>), typeof(Span<int>),
        typeof(ReadOnlySpan<Vector3>), typeof(ReadOnlySpan<bool>), typeof(ReadOnlySpan<int>),
    ];

    /// <returns>True to hide the member.</returns>
    public static bool FilterSpan(MemberInfo member) =>
        member is MethodInfo method && ParameterTypes(method).Any(UnusableSpans.Contains);

    /// <returns>True to hide the member.</returns>
    public static bool MethodFilter(MemberInfo member)
    {
        if (member.DeclaringType is not { } owner)
            return false;
        if (BlackMembers.TryGetValue(owner, out var names) && names.Contains(member.Name))
            return true;
        if (!owner.IsConstructedGenericType || owner.GetGenericTypeDefinition() != typeof(Dictionary<,>))
            return false;

        return member switch
        {
            ConstructorInfo constructor =>
                ParameterTypes(constructor).FirstOrDefault()?.IsAssignableTo(typeof(IEnumerable)) ?? false,
            MethodInfo { Name: "TryAdd" } => true,
            MethodInfo { Name: "Remove" } remove => remove.GetParameters().Length == 2,
            _ => false,
        };
    }

    private static bool IsBlackListed(MemberInfo member) => LuaCustomBlackList.Exists(entry =>
        entry[1] == member.Name && entry[0] == member.DeclaringType?.FullName &&
        (entry.Count == 2 ||
            (member is MethodBase method
                && ParameterTypes(method).Select(type => type.FullName).SequenceEqual(entry[2..]))));

    private static IEnumerable<Type> ParameterTypes(MethodBase method) =>
        method.GetParameters().Select(parameter => parameter.ParameterType);
}
