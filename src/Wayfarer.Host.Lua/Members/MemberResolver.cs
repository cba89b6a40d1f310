/*
 * Looks a name up on one type and answers through the number of results: none for an unknown name,
 * one for a constant such as a method or nested type, three for a nil, a getter and a setter.
 * Resolve tries variables, then ordinary methods, generic definitions and nested types, and the
 * first hit wins. Enumeration types answer static names from their members alone.
 */
namespace Wayfarer.Host.Lua;

/// <summary>
/// Tells the prelude what a name means on a type or on its objects: a constant, or a getter and a setter.
/// </summary>
internal sealed class MemberResolver(Type type, bool isStatic)
{
    private const string EnumNumber = "Value";

    public int Resolve(LuaState state)
    {
        var name = state.StringAt(1);
        var label = $"{type.ScriptName()}.{name}";
        var surface = state.Surface;

        if (type.IsEnum && isStatic)
            return ResolveEnumMember(state, name);
        if (type.IsEnum && name == EnumNumber)
            return PushAccessors(state, label, EnumOperators.Number, null);

        if (surface.Variable(type, name, isStatic) is { } variable)
        {
            var access = Accessors.Of(variable);
            // A closed direction is passed as null and keeps its place among the results: a
            // readonly field has a getter only.
            return PushAccessors(state, label, access.CanGet ? access.Get : null, access.CanSet ? access.Set : null);
        }

        if (new OverloadSet(surface.Methods(type, name, isStatic)) is { IsEmpty: false } methods)
            state.Dispatcher.Push(label, methods.Call);
        else if (surface.GenericDefinitions(type, name, isStatic) is [_, ..] definitions)
            state.Dispatcher.Push(label, new GenericMethods(definitions, isStatic).Call);
        else if (isStatic && surface.NestedType(type, name) is { } nested)
            state.Types.Push(nested);
        else
            return 0;
        return 1;
    }

    /// <summary>The member whose name is nearest to a misspelt one, or nil, for an error message.</summary>
    public int Nearest(LuaState state)
    {
        var names = type.IsEnum && isStatic ? Enum.GetNames(type) : state.Surface.MemberNames(type, isStatic);
        if (Spelling.Nearest(state.StringAt(1), names) is { } nearest)
            state.PushString(nearest);
        else
            lua_pushnil(state.Thread);
        return 1;
    }

    private int ResolveEnumMember(LuaState state, string name)
    {
        // Enum.Parse alone would throw for an unknown name and would accept numerals such as "3";
        // this check lets only exact member names through.
        if (!Enum.IsDefined(type, name))
            return 0;

        AnyValue.Push(state, Enum.Parse(type, name));
        return 1;
    }

    private static int PushAccessors(LuaState state, string label, HostFunction? getter, HostFunction? setter)
    {
        // The leading nil tells these three results from a constant, which comes alone in first
        // place.
        lua_pushnil(state.Thread);
        state.Dispatcher.PushOrNil(label, getter);
        state.Dispatcher.PushOrNil(label, setter);
        return 3;
    }
}
