using System.Runtime.CompilerServices;

namespace Wayfarer.Host;

/// <summary>
/// Compares the values of an enum by their numbers. The runtime's own equality for an enum boxes both values in code
/// compiled ahead of time, until it compiles the method again, so a table that is looked up in every frame keys its
/// enums with this one; a structure that holds an enum and is compared as often compares it with == itself.
/// </summary>
[ScriptHidden]
public sealed class EnumKeys<T> : IEqualityComparer<T> where T : struct, Enum
{
    private EnumKeys()
    {
    }

    public static EnumKeys<T> Comparer { get; } = new();

    public bool Equals(T x, T y) => NumberOf(x) == NumberOf(y);

    public int GetHashCode(T value) => NumberOf(value).GetHashCode();

    private static long NumberOf(T value) => Unsafe.SizeOf<T>() switch
    {
        1 => Unsafe.As<T, byte>(ref value),
        2 => Unsafe.As<T, ushort>(ref value),
        4 => Unsafe.As<T, int>(ref value),
        _ => Unsafe.As<T, long>(ref value),
    };
}
