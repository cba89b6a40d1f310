/*
 * Maps each impact type to a delegate that takes an instance of the class marked for it from the
 * object pool. The map is built once, by reflection over this assembly, when the class is
 * initialised; later calls to Take only look it up.
 */
using System.Reflection;

namespace Wayfarer.Skills;

/// <summary>Takes an impact of a given type from its pool; the classes are found by their mark.</summary>
internal static class ImpactKinds
{
    /// <summary>
    /// The search asks for one generic parameter and no arguments, which tells this Take apart from
    /// the public overload.
    /// </summary>
    private static readonly MethodInfo TakeOfClass =
        typeof(ImpactKinds).GetMethod(nameof(Take), 1, BindingFlags.Static | BindingFlags.NonPublic, [])!;

    /// <summary>
    /// Must stay below TakeOfClass: static fields are initialised in textual order, and FindMakers
    /// uses that one.
    /// </summary>
    private static readonly Dictionary<ImpactTypeEnum, Func<StandardImpact>> Makers = FindMakers();

    /// <summary>A type that no class claims gets one that only shows its art.</summary>
    public static StandardImpact Take(ImpactTypeEnum type) =>
        Makers.TryGetValue(type, out var make) ? make() : Take<StandardImpact_Default>();

    private static T Take<T>() where T : StandardImpact, new() => ClassObjectManager.Instance.Initiate<T>();

    private static Dictionary<ImpactTypeEnum, Func<StandardImpact>> FindMakers()
    {
        var makers = new Dictionary<ImpactTypeEnum, Func<StandardImpact>>(EnumKeys<ImpactTypeEnum>.Comparer);
        var owners = new Dictionary<ImpactTypeEnum, Type>();
        var marked = new ClassEnumerator(typeof(ImpactKindAttribute), typeof(StandardImpact), typeof(ImpactKinds).Assembly);
        foreach (var type in marked.results)
        {
            // A marked class needs a public parameterless constructor, or closing the generic
            // method over it throws.
            var make = TakeOfClass.MakeGenericMethod(type).CreateDelegate<Func<StandardImpact>>();
            foreach (var kind in type.GetCustomAttribute<ImpactKindAttribute>()!.Types)
            {
                // Two claims on one type stop the map from being built, rather than letting the
                // order of the search decide which class wins.
                if (!owners.TryAdd(kind, type))
                    throw new InvalidOperationException(
                        $"Both {owners[kind].Name} and {type.Name} carry the impact type {kind}: mark only one of them.");
                makers[kind] = make;
            }
        }

        return makers;
    }
}
