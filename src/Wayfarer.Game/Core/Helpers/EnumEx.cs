namespace Wayfarer.Core;

/// <summary>Caches the integer values of enumerations.</summary>
public static class EnumEx
{
    private static readonly Dictionary<Type, List<int>> dic = [];

    /// <summary>The values in ascending order, in a list that all callers share; null for any other type.</summary>
    public static List<int>? GetValues(Type type)
    {
        if (!type.IsEnum)
            return null;

        if (!dic.TryGetValue(type, out var values))
            dic[type] = values = [.. Enum.GetValues(type).Cast<object>().Select(Convert.ToInt32).Order()];
        return values;
    }
}
