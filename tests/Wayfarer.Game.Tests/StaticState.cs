/*
 * Records static state by reflection so that a test run can be undone. The constructor walks the
 * static fields, and Remember and RememberContents call each other to follow the values into
 * arrays, collections and the assembly's own objects. Each step adds an action to one list, and
 * Restore runs them; it can run repeatedly, since the saved values stay unchanged.
 */
using System.Reflection;

namespace Wayfarer.Game.Tests;

/// <summary>A snapshot of an assembly's static fields and of all the objects and collections behind them.</summary>
internal sealed class StaticState
{
    /// <summary>
    /// Reflection does not list a base's private fields on a derived type, so each type gives only
    /// its own and WithBases supplies the rest.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly Assembly _assembly;
    private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Action> _restorers = [];

    public StaticState(Assembly assembly)
    {
        _assembly = assembly;

        // Walking the bases reaches the closed generic classes, such as a singleton's, that hold statics too.
        var types = assembly.GetTypes().SelectMany(WithBases).Distinct()
            .Where(type => type.Assembly == assembly && !type.ContainsGenericParameters)
            .Where(type => !type.FullName!.Contains('<'));
        foreach (var field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)))
        {
            // A constant has no storage to put back.
            if (!field.IsLiteral)
                Remember(field, owner: null);
        }
    }

    public void Restore() => _restorers.ForEach(restore => restore());

    /// <summary>
    /// A type without a base answers nothing, which leaves out object and interfaces.
    /// </summary>
    private static IEnumerable<Type> WithBases(Type type) =>
        type.BaseType is { } parent ? [type, .. WithBases(parent)] : [];

    private void Remember(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // Reflection refuses to set a static readonly field once its type is initialised, so only
        // the contents behind it are restored.
        if (!(field.IsStatic && field.IsInitOnly))
            _restorers.Add(() => field.SetValue(owner, value));
        RememberContents(value);
    }

    private void RememberContents(object? value)
    {
        // The set compares by reference, which ends cycles and keeps equal but distinct objects
        // apart.
        if (value is null or Delegate || !_seen.Add(value))
            return;
        var type = value.GetType();
        if (value is Array array)
        {
            // Copying back into the same array keeps every reference to it valid.
            var contents = (Array)array.Clone();
            _restorers.Add(() => Array.Copy(contents, array, array.Length));
            foreach (var element in type.GetElementType()!.IsPrimitive ? Array.Empty<object>() : contents)
                RememberContents(element);
        }
        else if (type.Assembly == _assembly || (type.Namespace?.StartsWith("System.Collections") ?? false))
        {
            // For a list this covers its private count and backing array, so both length and
            // elements return.
            foreach (var field in WithBases(type).SelectMany(each => each.GetFields(Declared | BindingFlags.Instance)))
                Remember(field, value);
        }
    }
}
