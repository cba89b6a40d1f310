namespace Wayfarer.Host;

/// <summary>Names a component that this one needs on the same object; it is added first when it is missing.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class RequiresAttribute(Type componentType) : Attribute
{
    private static readonly Dictionary<Type, Type[]> ByType = [];

    public Type ComponentType { get; } = componentType;

    internal static Type[] Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var required))
        {
            var marks = type.GetCustomAttributes(typeof(RequiresAttribute), inherit: true).Cast<RequiresAttribute>();
            ByType[type] = required = [.. marks.Select(mark => mark.ComponentType)];
        }

        return required;
    }
}
