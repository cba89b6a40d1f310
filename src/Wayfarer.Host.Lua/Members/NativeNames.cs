using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>The names under <c>Native</c>, and the extension methods of the exported classes.</summary>
internal sealed class NativeNames
{
    // The collections that scripts may create, and the types that they need to name the items.
    private static readonly Type[] Basics =
    [
        typeof(List<>), typeof(Dictionary<,>), typeof(Hashtable), typeof(object), typeof(string), typeof(bool),
        typeof(int), typeof(uint), typeof(long), typeof(float), typeof(double),
    ];

    private readonly Dictionary<string, Type> _types = [];
    private readonly HashSet<string> _namespaces = [];
    private readonly List<Type> _staticClasses = [];

    public NativeNames(IEnumerable<Type> exported, string? implicitNamespace)
    {
        foreach (var type in exported.Concat(Basics).Distinct())
        {
            var (space, name) = (type.Namespace, type.BareName());
            Add(space is null ? name : $"{space}.{name}", type);
            if (implicitNamespace is not null
                && $"{space}.".StartsWith($"{implicitNamespace}.", StringComparison.Ordinal))
                Add(name, type);
            AddNamespace(space);
            if (type is { IsAbstract: true, IsSealed: true })
                _staticClasses.Add(type);
        }
    }

    public ILookup<string, MethodInfo> Extensions => field ??= _staticClasses
        .Where(IsExtension)
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(IsExtension)
        .ToLookup(method => method.Name);

    public Type? Find(string fullName) => _types.GetValueOrDefault(fullName);

    public bool IsNamespace(string fullName) => _namespaces.Contains(fullName);

    private static bool IsExtension(MemberInfo member) => member.IsDefined(typeof(ExtensionAttribute), inherit: false);

    private void Add(string name, Type type)
    {
        // Of Pool and Pool<T>, the name goes to the one that can be used as it stands.
        if (!_types.TryGetValue(name, out var rival)
            || (rival.IsGenericTypeDefinition && !type.IsGenericTypeDefinition))
            _types[name] = type;
    }

    private void AddNamespace(string? space)
    {
        while (space is not null && _namespaces.Add(space))
            space = space.LastIndexOf('.') is > 0 and var dot ? space[..dot] : null;
    }
}
