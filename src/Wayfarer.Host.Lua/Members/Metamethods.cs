/*
 * Pairs Lua events with host functions, for a type's objects in OfObjects and for the type itself
 * in OfType. Objects of enumerations get only __tostring and the events of EnumOperators; others
 * get equality, the operators that the surface yields, and extras for delegates and enumerables.
 * The bodies find their operands from slot 1 on, push the result and return how many they pushed.
 * Closures hold on to the overload sets, so later calls need not look the methods up again.
 */
using System.Collections;

namespace Wayfarer.Host.Lua;

/// <summary>What Lua's operators mean for the objects of a host type, and for the type itself.</summary>
internal static class Metamethods
{
    private static readonly (string Event, string Method)[] BinaryOperators =
    [
        ("__add", "op_Addition"), ("__sub", "op_Subtraction"), ("__mul", "op_Multiply"), ("__div", "op_Division"),
        ("__mod", "op_Modulus"), ("__lt", "op_LessThan"), ("__le", "op_LessThanOrEqual"),
        ("__band", "op_BitwiseAnd"), ("__bor", "op_BitwiseOr"), ("__bxor", "op_ExclusiveOr"),
        ("__shl", "op_LeftShift"), ("__shr", "op_RightShift"),
    ];

    private static readonly (string Event, string Method)[] UnaryOperators =
        [("__unm", "op_UnaryNegation"), ("__bnot", "op_OnesComplement")];

    public static IEnumerable<(string Event, HostFunction Body)> OfObjects(ScriptSurface surface, Type type)
    {
        List<(string, HostFunction)> events = [("__tostring", state => Answer(state, $"{AnyValue.Read(state, 1)}"))];
        if (type.IsEnum)
            return events.Concat(EnumOperators.Of(type));

        // Lua asks __eq only when both operands are userdata or both are tables, and they are not
        // already the same object.
        events.Add(("__eq", Equality(surface, type)));
        events.AddRange(Operators(surface, type));
        if (type.IsSubclassOf(typeof(Delegate)))
            events.AddRange(OfDelegates(type));
        // Arrays can always be counted and walked, other enumerables only when the surface opens
        // them.
        if (type.IsAssignableTo(typeof(IEnumerable)) && (type.IsArray || surface.IsOpen(type)))
            events.AddRange([("__len", CollectionAccess.Count), ("__pairs", CollectionAccess.Pairs)]);
        return events;
    }

    public static IEnumerable<(string Event, HostFunction Body)> OfType(ScriptSurface surface, Type type)
    {
        OverloadSet? constructors = null;
        return [("__tostring", state => Answer(state, type.ScriptName())), ("__call", Call)];

        int Call(LuaState state)
        {
            // The type itself arrives as the first argument.
            lua_rotate(state.Thread, 1, -1);
            state.Pop();

            // An open generic type yields a closed type, not an object: List called with int
            // answers the type of int lists, which a second call can construct.
            if (type.IsGenericTypeDefinition)
                return CloseGeneric(state, type);
            if (type.IsEnum || type.IsSubclassOf(typeof(Delegate)))
                return Answer(state, Converter.For(type).ReadBoxed(state, 1));
            // Reflection lists no parameterless constructor for a struct that declares none, so
            // this case makes the default value without an overload set.
            if (type.IsValueType && lua_gettop(state.Thread) == 0)
                return Answer(state, Activator.CreateInstance(type));
            return (constructors ??= new OverloadSet(surface.Constructors(type))).Call(state);
        }
    }

    private static IEnumerable<(string, HostFunction)> Operators(ScriptSurface surface, Type type)
    {
        foreach (var (name, method) in BinaryOperators)
        {
            if (new OverloadSet(surface.Operators(type, method)) is { IsEmpty: false } overloads)
                yield return (name, overloads.Call);
        }

        foreach (var (name, method) in UnaryOperators)
        {
            if (new OverloadSet(surface.Operators(type, method)) is { IsEmpty: false } overloads)
                yield return (name, state => CallUnary(state, overloads));
        }
    }

    private static int CallUnary(LuaState state, OverloadSet overloads)
    {
        // Lua passes the operand twice.
        lua_settop(state.Thread, 1);
        // With the second copy still there, a one-parameter operator would be offered two
        // arguments, which its Takes refuses.
        return overloads.Call(state);
    }

    // Comparing values of unrelated types is false, never an error.
    private static HostFunction Equality(ScriptSurface surface, Type type)
    {
        var overloads = new OverloadSet(surface.Operators(type, "op_Equality"));
        // BestFit is null when no equality operator fits, which leads to the fallback of same host
        // type and Equals. The answer of an operator that fits stands, even when it is false.
        return state => overloads.BestFit(state, 2)?.Call(state, 2) ?? Answer(
            state,
            state.Objects.TypeAt(1) == state.Objects.TypeAt(2)
            && Equals(AnyValue.Read(state, 1), AnyValue.Read(state, 2)));
    }

    private static (string, HostFunction)[] OfDelegates(Type type)
    {
        // Combine and Remove answer a delegate and leave the operands unchanged, so a script has
        // to store the answer. Removing the last handler yields null.
        return
        [
            ("__call", new OverloadSet([type.GetMethod(nameof(Action.Invoke))!]).Call),
            ("__add", state => Answer(state, Delegate.Combine(Operand(state, 1), Operand(state, 2)))),
            ("__sub", state => Answer(state, Delegate.Remove(Operand(state, 1), Operand(state, 2)))),
        ];

        Delegate? Operand(LuaState state, int index) => (Delegate?)Converter.For(type).ReadBoxed(state, index);
    }

    private static int CloseGeneric(LuaState state, Type definition)
    {
        // Call has already dropped the type itself, so the type arguments start at slot 1. A wrong
        // number of them makes MakeGenericType throw.
        var arguments = Enumerable.Range(1, lua_gettop(state.Thread)).Select(index =>
            state.Types.At(index) ?? throw new LuaException($"expected a type, got {state.Describe(index)}"));
        state.Types.Push(definition.MakeGenericType([.. arguments]));
        return 1;
    }

    private static int Answer(LuaState state, object? value)
    {
        AnyValue.Push(state, value);
        return 1;
    }
}
