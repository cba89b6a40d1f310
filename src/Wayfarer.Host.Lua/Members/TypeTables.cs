/*
 * Gives scripts one table per host type and host objects one metatable per type, each built once
 * and held through the registry. A script asks for a name through Lookup, which the constructor
 * hands to the prelude; a hit goes to Push, which builds the table the first time and afterwards
 * only pushes the stored reference. PushMetatable does the same for objects, and both builders
 * share PushNewMetatable. CreateTable also records the table's address, so that At can turn a
 * script's value back into its type.
 */
namespace Wayfarer.Host.Lua;

/// <summary>Builds, on first use, the table that stands for a host type and the metatable of its objects.</summary>
internal sealed class TypeTables
{
    private readonly LuaState _state;
    private readonly Dictionary<nint, int> _metatables = [];
    private readonly Dictionary<Type, int> _tables = [];
    /// <summary>
    /// An address identifies a table only while that table lives. The registry reference in
    /// _tables, which is not released here, keeps it from being reused.
    /// </summary>
    private readonly Dictionary<nint, Type> _typeByAddress = [];

    public TypeTables(LuaState state)
    {
        _state = state;
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.ExposeTypes);
        state.Dispatcher.Push("Native", Lookup);
        state.Call(arguments: 1, results: 0);
    }

    /// <summary>The registry reference of each enumeration value that scripts have seen.</summary>
    public Dictionary<(nint Type, long Bits), int> EnumValues { get; } = [];

    /// <summary>The type that a value stands for, if it is a type's table.</summary>
    public Type? At(int index) => _typeByAddress.GetValueOrDefault(lua_topointer(_state.Thread, index));

    public void Push(Type type)
    {
        if (!_tables.TryGetValue(type, out var reference))
            _tables[type] = reference = CreateTable(type);
        _state.PushReference(reference);
    }

    public void PushMetatable(Type type)
    {
        if (!_metatables.TryGetValue(type.TypeHandle.Value, out var reference))
            _metatables[type.TypeHandle.Value] = reference = CreateMetatable(type);
        _state.PushReference(reference);
    }

    /// <summary>
    /// The one result is the type's table, or else a boolean that tells whether the name is a
    /// namespace. A name that is both gives the type.
    /// </summary>
    private int Lookup(LuaState state)
    {
        var name = state.StringAt(1);
        var names = state.Surface.Names;
        if (names.Find(name) is { } type)
            Push(type);
        else
            Converter<bool>.Instance.Push(state, names.IsNamespace(name));
        return 1;
    }

    private int CreateTable(Type type)
    {
        using var scope = _state.Enter();
        PushNewMetatable(type, isStatic: true, Metamethods.OfType(_state.Surface, type));
        lua_createtable(_state.Thread, 0, 0);
        // The setter takes this copy of the metatable, which leaves the table on top for its
        // address and its reference.
        lua_pushvalue(_state.Thread, -2);
        _ = lua_setmetatable(_state.Thread, -2);
        _typeByAddress[lua_topointer(_state.Thread, -1)] = type;
        return _state.PopReference();
    }

    private int CreateMetatable(Type type)
    {
        using var scope = _state.Enter();
        PushNewMetatable(type, isStatic: false, Metamethods.OfObjects(_state.Surface, type));
        return _state.PopReference();
    }

    private void PushNewMetatable(Type type, bool isStatic, IEnumerable<(string Event, HostFunction Body)> metamethods)
    {
        var name = type.ScriptName();
        var dispatcher = _state.Dispatcher;
        _state.Prelude.Begin(Helper.NewMetatable);
        _state.PushString(name);
        var resolver = new MemberResolver(type, isStatic);
        dispatcher.Push(name, resolver.Resolve);
        // Nil holds the place of a missing accessor, so the helper still gets five arguments.
        dispatcher.PushOrNil($"{name}[]", isStatic ? null : CollectionAccess.Getter(_state.Surface, type));
        dispatcher.PushOrNil($"{name}[]", isStatic ? null : CollectionAccess.Setter(_state.Surface, type));
        dispatcher.Push($"{name}.?", resolver.Nearest);
        _state.Call(arguments: 5, results: 1);

        foreach (var (metamethod, body) in metamethods)
        {
            dispatcher.Push(name, body);
            _state.PopIntoField(metamethod);
        }
    }
}
