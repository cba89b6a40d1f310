namespace Wayfarer.Host.Lua;

/// <summary>Type names as script authors read and write them.</summary>
internal static class TypeNames
{
    /// <summary>The name without the runtime's count of type parameters: "List", not "List`1".</summary>
    public static string BareName(this Type type) => type.Name.Split('`')[0];

    public static string ScriptName(this Type type) => type.IsConstructedGenericType
        ? $"{type.BareName()}<{string.Join(", ", type.GenericTypeArguments.Select(ScriptName))}>"
        : type.BareName();
}
