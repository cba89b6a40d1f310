/*
 * Chooses one converter for each host type and keeps it for the life of the process. Callers that
 * know a type only at run time go through For and the boxed methods, while generic code uses
 * Converter<T>.Instance, which comes from the same cache. The boxed methods forward to the typed
 * Read, ReadAnswer and Push, so a subclass implements only FitOf, Read and Push. FitOf rates a
 * script value without converting it, and Read throws a LuaException on a value that it cannot
 * convert.
 */
using System.Collections.Concurrent;

namespace Wayfarer.Host.Lua;

/// <summary>Carries the values of one host type across the boundary. Indices are counted from the bottom.</summary>
internal abstract class Converter
{
    /// <summary>
    /// Shared by all Lua states, so a converter must not keep anything that belongs to one state.
    /// Under a race Create may run twice for a type, but only one result is stored and handed out.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Converter> ByType = [];

    public static Converter For(Type type) => ByType.GetOrAdd(type, Create);

    public abstract Fit FitOf(LuaState state, int index);

    public abstract object? ReadBoxed(LuaState state, int index);

    /// <summary>Reads what a script answered, where nil means the type's default.</summary>
    public abstract object? ReadBoxedAnswer(LuaState state, int index);

    public abstract void PushBoxed(LuaState state, object value);

    /// <summary>
    /// The order of the arms matters. bool, float and double are primitive too and must be caught
    /// before the integer arm, and enums and nullables are value types and must come before the
    /// struct arm. For example, int? is neither primitive nor an enum, so it reaches the nullable
    /// arm and becomes NullableConverter&lt;int&gt;.
    /// </summary>
    private static Converter Create(Type type) => type switch
    {
        _ when type == typeof(bool) => new FlagConverter(),
        _ when type == typeof(string) => new TextConverter(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(Exception) => new ExceptionConverter(),
        _ when type == typeof(object) => new UntypedConverter(),
        _ when type == typeof(float) || type == typeof(double) || type == typeof(decimal) =>
            Close(typeof(NumberConverter<>), type),
        { IsPrimitive: true } => Close(typeof(IntegerConverter<>), type),
        { IsEnum: true } => Close(typeof(EnumConverter<>), type),
        _ when Nullable.GetUnderlyingType(type) is { } inner => Close(typeof(NullableConverter<>), inner),
        { IsValueType: true } => Close(typeof(StructConverter<>), type),
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Close(typeof(DelegateConverter<>), type),
        _ => Close(typeof(ObjectConverter<>), type),
    };

    /// <summary>
    /// MakeGenericType throws if the type breaks a constraint of the converter, so each arm of
    /// Create must let through only types that its converter admits.
    /// </summary>
    private static Converter Close(Type converter, Type type) =>
        (Converter)Activator.CreateInstance(converter.MakeGenericType(type))!;
}

/// <summary>The typed side of a converter, through which nothing is boxed.</summary>
internal abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = (Converter<T>)For(typeof(T));

    public abstract T Read(LuaState state, int index);

    public abstract void Push(LuaState state, T value);

    /// <inheritdoc cref="ReadBoxedAnswer"/>
    public T ReadAnswer(LuaState state, int index) => state.IsNil(index) ? default! : Read(state, index);

    /// <summary>Reads a table's value, naming its key if it does not convert.</summary>
    public T ReadField<TKey>(LuaState state, int index, TKey key)
    {
        try
        {
            return Read(state, index);
        }
        catch (LuaException mismatch) when (!mismatch.IsFromScript)
        {
            // The new exception is again not marked as coming from a script, so each enclosing
            // level adds its own key: "field 'items': field '2': expected ...". An error raised
            // inside Lua passes unchanged.
            throw TableReader.InField(key, mismatch);
        }
    }

    public sealed override object? ReadBoxed(LuaState state, int index) => Read(state, index);

    public sealed override object? ReadBoxedAnswer(LuaState state, int index) => ReadAnswer(state, index);

    /// <summary>
    /// The cast unboxes, so the value must be exactly a T: a boxed int does not pass as a long.
    /// </summary>
    public sealed override void PushBoxed(LuaState state, object value) => Push(state, (T)value);

    protected static LuaException Mismatch(LuaState state, int index) =>
        new($"expected {typeof(T).ScriptName()}, got {state.Describe(index)}");
}
