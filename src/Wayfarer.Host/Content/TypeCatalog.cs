using System.Reflection;

namespace Wayfarer.Host;

/// <summary>Finds our own types by the names that content and scripts use for them.</summary>
[ScriptHidden]
public static class TypeCatalog
{
    private const string OwnPrefix = "Wayfarer.";

    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, Type> ByName = [];

    /// <summary>Takes a full or a bare name. A shared bare name goes to the type in our namespaces.</summary>
    public static Type? Find(string name)
    {
        if (!ByName.ContainsKey(name))
            ScanNewAssemblies();
        return ByName.GetValueOrDefault(name);
    }

    /// <summary>"; the nearest is 'X'" for the bare name of a concrete kind of a type, or nothing.</summary>
    public static string NearestHint(string name, Type kindOf)
    {
        ScanNewAssemblies();
        var names = ByName
            .Where(entry => !entry.Key.Contains('.') && !entry.Value.IsAbstract && entry.Value.IsAssignableTo(kindOf))
            .Select(entry => entry.Key);
        return Spelling.NearestHint(name, names);
    }

    private static void ScanNewAssemblies()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!assembly.FullName!.StartsWith(OwnPrefix, StringComparison.Ordinal) || !Scanned.Add(assembly))
                continue;
            foreach (var type in assembly.GetTypes().Where(IsNameable))
            {
                ByName[type.FullName!] = type;
                if (!ByName.TryGetValue(type.Name, out var holder) ||
                    (HasOwnNamespace(type) && !HasOwnNamespace(holder)))
                    ByName[type.Name] = type;
            }
        }
    }

    private static bool IsNameable(Type type) =>
        type.IsInterface || type.IsAssignableTo(typeof(HostObject)) || StoredMember.IsRecord(type);

    private static bool HasOwnNamespace(Type type) => type.FullName!.StartsWith(OwnPrefix, StringComparison.Ordinal);
}
