/*
 * Scans one assembly, or every loaded one, inside the constructor and keeps the matches in a list.
 * StateMachine reads that list to create and register its states, using the default flags.
 */
using System.Reflection;

namespace Wayfarer.Core;

/// <summary>Finds the classes that carry an attribute and, if one is given, implement an interface.</summary>
public sealed class ClassEnumerator
{
    private readonly ListView<Type> Results = new();
    private readonly Type AttributeType;
    private readonly Type? InterfaceType;

    public ClassEnumerator(Type InAttributeType, Type? InInterfaceType, Assembly? InAssembly,
        bool bIgnoreAbstract = true, bool bInheritAttribute = false, bool bShouldCrossAssembly = false)
    {
        AttributeType = InAttributeType;
        InterfaceType = InInterfaceType;
        try
        {
            var assemblies = bShouldCrossAssembly
                ? AppDomain.CurrentDomain.GetAssemblies()
                : [InAssembly ?? throw new ArgumentNullException(nameof(InAssembly))];
            foreach (var assembly in assemblies)
                Scan(assembly, bIgnoreAbstract, bInheritAttribute);
        }
        catch (Exception error)
        {
            // A failure is logged, not thrown: a null InAssembly gives an empty list, and a
            // failing assembly ends the scan but keeps earlier matches.
            Log.Error("Error in enumerate classes :" + error.Message);
        }
    }

    public ListView<Type> results => Results;

    private void Scan(Assembly assembly, bool ignoreAbstract, bool inheritAttribute)
    {
        foreach (var type in assembly.GetTypes())
        {
            // IsAbstract also covers interfaces and static classes, so the default drops
            // InterfaceType itself, which would otherwise pass the assignability test.
            if ((InterfaceType is null || InterfaceType.IsAssignableFrom(type))
                && !(ignoreAbstract && type.IsAbstract)
                && type.IsDefined(AttributeType, inheritAttribute))
                Results.Add(type);
        }
    }
}
