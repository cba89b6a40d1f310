/*
 * Implements an interface at run time by forwarding each call to a script table. Create makes the
 * proxy and then hands it its table. Invoke turns property setters and getters into field access,
 * and passes other methods to CallMethod, which calls the function of that name. Whatever is
 * answered lies on top of the stack and is converted before the scope closes.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>
/// A table that stands in for an interface: properties are its fields, methods get it as <c>self</c>.
/// </summary>
[SuppressMessage("Performance", "CA1852", Justification = "The runtime derives a class from it for each interface")]
internal class TableProxy : DispatchProxy
{
    private const string Getter = "get_";
    private const string Setter = "set_";

    /// <summary>
    /// DispatchProxy creates the instance without arguments, so Create sets this straight
    /// afterwards.
    /// </summary>
    public LuaTable Table { get; private set; } = null!;

    public static object Create(Type contract, LuaTable table)
    {
        var proxy = (TableProxy)Create(contract, typeof(TableProxy));
        proxy.Table = table;
        return proxy;
    }

    /// <summary>
    /// Each conversion makes a new proxy and handle, so equality goes by the table: two proxies
    /// over the same table are equal.
    /// </summary>
    public override bool Equals(object? obj) => obj is TableProxy other && other.Table.Equals(Table);

    public override int GetHashCode() => Table.GetHashCode();

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        var method = targetMethod!;
        // A void method reads its answer as a flag, since any Lua value converts to one, and the
        // result is then ignored.
        var answerType = method.ReturnType == typeof(void) ? typeof(bool) : method.ReturnType;
        if (!Table.CanUse())
            return answerType.IsValueType ? Activator.CreateInstance(answerType) : null;

        // Only a setter with a single value matches. An indexer's setter also gets its index and
        // is called as a method under its full name.
        if (method.IsSpecialName && method.Name.StartsWith(Setter, StringComparison.Ordinal) && args is [var value])
        {
            Table.Set(method.Name[Setter.Length..], value);
            return null;
        }

        var state = Table.State;
        using var scope = state.Enter();
        if (method.IsSpecialName && method.Name.StartsWith(Getter, StringComparison.Ordinal) && args is [])
        {
            Table.PushTo(state);
            state.PushString(method.Name[Getter.Length..]);
            // The table lies at Top + 1 and the key above it, where the value takes the key's
            // place.
            state.ReplaceKeyWithValue(scope.Top + 1);
        }
        else
        {
            CallMethod(state, method.Name, args ?? []);
        }

        return Converter.For(answerType).ReadBoxedAnswer(state, lua_gettop(state.Thread));
    }

    private void CallMethod(LuaState state, string name, object?[] arguments)
    {
        using var function = Table.Get<LuaFunction>(name)
            ?? throw new LuaException($"the table has no function '{name}'");
        state.Reserve(arguments.Length + StackScope.Slots);
        // The same stack layout as in LuaFunction.BeginCall: traceback helper, function, then
        // arguments.
        state.Prelude.Push(Helper.Traceback);
        function.PushTo(state);
        Table.PushTo(state);
        foreach (var argument in arguments)
            AnyValue.Push(state, argument);
        // The extra argument is the table itself, pushed first as self, so a method with two
        // parameters passes three.
        state.Call(arguments.Length + 1, results: 1);
    }
}
