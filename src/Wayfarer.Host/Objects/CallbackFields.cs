using System.Collections.Concurrent;
using System.Reflection;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host;

/// <summary>
/// Cuts a dead component off from its listeners. A script's listener usually holds the very object that it listens to,
/// and neither the script's collector nor ours can free a cycle that runs through both heaps.
/// </summary>
internal static class CallbackFields
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ByType = [];

    /// <summary>Empties its UI events, and those of its delegates and script handles that may be null.</summary>
    public static void Clear(Component component)
    {
        foreach (var field in ByType.GetOrAdd(component.GetType(), Find))
        {
            switch (field.GetValue(component))
            {
                case IUiEvent uiEvent:
                    uiEvent.Clear();
                    break;
                case Delegate or IScriptHandle:
                    field.SetValue(component, null);
                    break;
            }
        }
    }

    private static FieldInfo[] Find(Type type) =>
        type == typeof(Component) ? [] : [.. type.GetFields(Declared).Where(HoldsListeners), .. Find(type.BaseType!)];

    private static bool HoldsListeners(FieldInfo field) =>
        field.FieldType.IsAssignableTo(typeof(IUiEvent))
        || ((field.FieldType.IsAssignableTo(typeof(Delegate)) || field.FieldType.IsAssignableTo(typeof(IScriptHandle)))
            && new NullabilityInfoContext().Create(field).ReadState == NullabilityState.Nullable);
}
