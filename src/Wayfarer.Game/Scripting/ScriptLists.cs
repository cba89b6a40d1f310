namespace Wayfarer.Scripting;

/// <summary>Reads the lists inside the tables that scripts hand to the battle.</summary>
internal static class ScriptLists
{
    /// <summary>The values in the table's order. A list that the scripts left out is empty.</summary>
    public static IEnumerable<T> Values<T>(this LuaTable? list) =>
        list?.Pairs<int, T>().Select(static pair => pair.Value) ?? [];
}
