/*
 * Moves structs between host and script by value. Push stores the value in a userdata, directly or
 * as a boxed object, and Stored finds it again in either place for Read and WriteBack. A value of
 * another host type is accepted if an implicit operator leads from it to T, and a table if
 * TableConversion can build a T from it.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wayfarer.Host.Lua;

/// <summary>
/// A struct crosses as a copy. One without references lives inside its userdata and costs no allocation.
/// </summary>
internal sealed unsafe class StructConverter<T> : Converter<T> where T : struct
{
    /// <summary>
    /// Keyed by source type. A null entry records that no operator exists, so the search is not
    /// repeated.
    /// </summary>
    private readonly ConcurrentDictionary<Type, Func<LuaState, int, T>?> _implicitReaders = [];

    /// <summary>
    /// The garbage collector does not look into userdata memory, so a struct that holds references
    /// has to stay in a managed box.
    /// </summary>
    private static bool IsStoredInPlace => !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

    /// <summary>Stores a changed value back into the script's copy, which must be the source of the value.</summary>
    public static void WriteBack(LuaState state, int index, T value)
    {
        // Does nothing if the slot holds no T, as when the value was built from a table or by an
        // implicit operator.
        var header = Userdata.At(state, index);
        if (Holds(header))
            Stored(state, index, header) = value;
    }

    public override Fit FitOf(LuaState state, int index)
    {
        var header = Userdata.At(state, index);
        if (header == null)
            return TableConversion<T>.FitOf(state, index);

        if (Holds(header))
            return Fit.Exact;
        return ImplicitReader(header->Type) is null ? Fit.None : Fit.Converted;
    }

    public override T Read(LuaState state, int index)
    {
        var header = Userdata.At(state, index);
        if (Holds(header))
            return Stored(state, index, header);

        // Only host values have a header, so plain script values go on to the table conversion.
        if (header != null && ImplicitReader(header->Type) is { } read)
            return read(state, index);
        return TableConversion<T>.Accepts(state, index)
            ? TableConversion<T>.Read(state, index)
            : throw Mismatch(state, index);
    }

    public override void Push(LuaState state, T value)
    {
        if (IsStoredInPlace)
            Userdata.Payload<T>(Userdata.Push(state, typeof(T), Unsafe.SizeOf<T>())) = value;
        else
            state.Objects.Push(value);
    }

    private static bool Holds(Userdata* header) => header != null && header->TypeHandle == typeof(T).TypeHandle.Value;

    /// <summary>
    /// Both branches give a reference to the storage itself, and Unbox points into the box. That is
    /// what lets WriteBack change the script's value by plain assignment.
    /// </summary>
    private static ref T Stored(LuaState state, int index, Userdata* header) =>
        ref IsStoredInPlace ? ref Userdata.Payload<T>(header) : ref Unsafe.Unbox<T>(state.Objects.At(index)!);

    private Func<LuaState, int, T>? ImplicitReader(Type source) =>
        _implicitReaders.GetOrAdd(source, CompileImplicitReader);

    private static Func<LuaState, int, T>? CompileImplicitReader(Type source)
    {
        // C# allows the operator to be declared on either of the two types, so both are searched.
        // The parameter must be exactly the source type, as base types are not considered.
        var conversion = new[] { source, typeof(T) }
            .SelectMany(type => type.GetMember("op_Implicit", BindingFlags.Public | BindingFlags.Static))
            .Cast<MethodInfo>()
            .FirstOrDefault(each => each.ReturnType == typeof(T) && each.GetParameters()[0].ParameterType == source);
        if (conversion is null)
            return null;

        var index = Expression.Parameter(typeof(int));
        // The source value is read by its own type's conversion and then handed to the operator,
        // all in one compiled delegate.
        var body = Expression.Call(conversion, Code.Read(source, Code.State, index));
        return Expression.Lambda<Func<LuaState, int, T>>(body, Code.State, index).Compile();
    }
}
