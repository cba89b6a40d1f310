namespace Wayfarer.Host.Lua;

/// <summary>A handle on a script table. Reads and writes honour its metatable.</summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaState state, int index) : base(state, index)
    {
    }

    /// <summary>What Lua's <c>#</c> gives.</summary>
    public int Length
    {
        get
        {
            if (!CanUse())
                return 0;

            using var scope = Open();
            return State.LengthOf(scope.Top + 1);
        }
    }

    /// <summary>
    /// Reads a field. A missing one is null or false, and an error for a number or any other value type: ask for
    /// <c>int?</c> where a number is optional.
    /// </summary>
    public T? Get<T>(string key) => Get<string, T>(key);

    /// <inheritdoc cref="Get{T}(string)"/>
    public T? Get<T>(long key) => Get<long, T>(key);

    /// <inheritdoc cref="Get{T}(string)"/>
    public T? Get<TKey, T>(TKey key)
    {
        if (!CanUse())
            return default;

        using var scope = Open();
        Converter<TKey>.Instance.Push(State, key);
        State.ReplaceKeyWithValue(scope.Top + 1);
        return Converter<T>.Instance.ReadField(State, scope.Top + 2, key);
    }

    /// <summary>Reads through nested tables, as in "a.b.c"; the default when any step is missing.</summary>
    public T? GetPath<T>(string path)
    {
        if (!CanUse())
            return default;

        using var scope = Open();
        var index = scope.Top + 1;
        foreach (var key in path.Split('.'))
        {
            if (lua_type(State.Thread, index) is not (LuaKind.Table or LuaKind.Userdata))
                return default;

            State.PushString(key);
            State.ReplaceKeyWithValue(index);
            State.PopInto(index);
        }

        return Converter<T>.Instance.ReadAnswer(State, index);
    }

    public bool ContainsKey<TKey>(TKey key)
    {
        if (!CanUse())
            return false;

        using var scope = Open();
        Converter<TKey>.Instance.Push(State, key);
        State.ReplaceKeyWithValue(scope.Top + 1);
        return !State.IsNil(-1);
    }

    public void Set<TKey, T>(TKey key, T value)
    {
        if (!CanUse())
            return;

        using var scope = State.Enter();
        State.Prelude.Begin(Helper.Set);
        PushTo(State);
        Converter<TKey>.Instance.Push(State, key);
        Converter<T>.Instance.Push(State, value);
        State.Call(arguments: 3, results: 0);
    }

    public void SetMetatable(LuaTable? metatable)
    {
        if (!CanUse())
            return;

        using var scope = Open();
        AnyValue.Push(State, metatable);
        _ = lua_setmetatable(State.Thread, -2);
    }

    /// <summary>
    /// A snapshot of the entries whose key is a <typeparamref name="TKey"/>, the sequence first and in order.
    /// </summary>
    public List<KeyValuePair<TKey, TValue>> Pairs<TKey, TValue>()
    {
        if (!CanUse())
            return [];

        using var scope = Open();
        return TableReader.Pairs<TKey, TValue>(State, scope.Top + 1, skipOtherKeys: true);
    }

    /// <summary>Visits the entries that <see cref="Pairs"/> gives, so the visitor may change the table.</summary>
    public void ForEach<TKey, TValue>(Action<TKey, TValue> visit) =>
        Pairs<TKey, TValue>().ForEach(pair => visit(pair.Key, pair.Value));

    /// <summary>Converts the table to a list, array, dictionary, hash table, record or interface.</summary>
    public T? To<T>()
    {
        if (!CanUse())
            return default;

        using var scope = Open();
        return Converter<T>.Instance.Read(State, scope.Top + 1);
    }

    private StackScope Open()
    {
        var scope = State.Enter();
        PushTo(State);
        return scope;
    }
}
