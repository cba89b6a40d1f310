using System.Collections.Concurrent;
using System.Text;

namespace Wayfarer.Host.Lua;

/// <summary>
/// One Lua universe, whose scripts see the types of a <see cref="ScriptSurface"/> under <c>Native</c>.
/// </summary>
public sealed class LuaState : IDisposable
{
    private readonly nint _mainThread;
    private readonly ConcurrentQueue<int> _droppedReferences = new();
    private int _openScopes;
    private bool _closed;

    public LuaState(ScriptSurface surface)
    {
        Surface = surface;
        Thread = _mainThread = luaL_newstate();
        luaL_openlibs(Thread);
        Dispatcher = new Dispatcher(this);
        Prelude = new Prelude(this);
        Objects = new ObjectTable(this);
        Types = new TypeTables(this);
        Modules = new Modules(this);
        Callbacks = new Callbacks(this);
        Limit = new TimeLimit(this);
        TextOnlyLoad.Install(this);
        if (!surface.OpensSystemLibraries)
            CloseSystem();

        using var scope = Enter();
        lua_rawgeti(Thread, Registry, GlobalsReference);
        Global = new LuaTable(this, -1);
    }

    public LuaTable Global { get; }

    /// <summary>False from the call of <see cref="Dispose"/> on, even while a script is still running.</summary>
    public bool IsAlive { get; private set; } = true;

    public long MemoryBytes => IsAlive ? (long)Ask(Helper.Memory) : 0;

    /// <summary>How many host objects are kept alive for the scripts.</summary>
    public int HeldObjectCount => Objects.Count;

    /// <summary>The running Lua thread: the main one, or the coroutine that called the host.</summary>
    internal nint Thread { get; set; }

    internal ScriptSurface Surface { get; }

    internal Dispatcher Dispatcher { get; }

    internal Prelude Prelude { get; }

    internal ObjectTable Objects { get; }

    internal TypeTables Types { get; }

    internal Callbacks Callbacks { get; }

    internal TimeLimit Limit { get; }

    internal nint MainThread => _mainThread;

    private Modules Modules { get; }

    /// <summary>Adds a source of modules for <c>require</c>, asked after the built-ins and earlier loaders.</summary>
    public void AddLoader(LuaLoader loader) => Modules.AddLoader(loader);

    /// <summary>Offers a class's public static methods, named in snake case, as the module of that name.</summary>
    public void AddBuiltIn(string name, Type functions) => Modules.AddBuiltIn(name, functions);

    /// <summary>
    /// Ends every run of scripts once the limit has passed from now, with the reason as an error at the script's line,
    /// until <see cref="ClearTimeLimit"/>: a script that catches the error meets it again at its next step. It holds
    /// for the running thread and for every coroutine made from now on.
    /// </summary>
    public void SetTimeLimit(TimeSpan limit, string reason)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        Limit.Set(limit, reason);
    }

    /// <summary>Takes back the limit of <see cref="SetTimeLimit"/>, if there is one.</summary>
    public void ClearTimeLimit()
    {
        if (IsAlive)
            Limit.Clear();
    }

    /// <summary>Runs source text in the global environment and answers its results.</summary>
    public object?[] DoString(string source, string chunkName = "chunk") =>
        DoChunk(Encoding.UTF8.GetBytes(source), chunkName);

    /// <inheritdoc cref="DoString"/>
    public object?[] DoChunk(ReadOnlySpan<byte> source, string chunkName)
    {
        using var chunk = Load(source, chunkName);
        return chunk.Call();
    }

    /// <summary>Compiles source text without running it; a syntax error is a <see cref="LuaException"/>.</summary>
    public LuaFunction Load(ReadOnlySpan<byte> source, string chunkName)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        using var scope = Enter();
        this.PushChunk(source, chunkName);
        return new LuaFunction(this, -1);
    }

    public LuaTable NewTable()
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        using var scope = Enter();
        lua_createtable(Thread, 0, 0);
        return new LuaTable(this, -1);
    }

    /// <summary>The clean-up tick: each side lets go of what the other side has dropped.</summary>
    public void Tick()
    {
        if (!IsAlive)
            return;

        using var scope = Enter();
        while (_droppedReferences.TryDequeue(out var reference))
            luaL_unref(Thread, Registry, reference);
        Callbacks.Sweep();
        Objects.Sweep();
    }

    /// <summary>Runs a whole cycle of Lua's collector between two clean-up ticks.</summary>
    public void CollectGarbage()
    {
        if (!IsAlive)
            return;

        Tick();
        Ask(Helper.Collect);
        Tick();
    }

    /// <summary>Makes every handle inert at once, and frees the state when no script is running any more.</summary>
    public void Dispose()
    {
        IsAlive = false;
        if (_openScopes == 0)
            Close();
    }

    internal StackScope Enter()
    {
        ObjectDisposedException.ThrowIf(Thread == 0, this);
        this.Reserve(StackScope.Slots);
        _openScopes++;
        return new StackScope(this, lua_gettop(Thread));
    }

    internal void Leave(int top)
    {
        lua_settop(Thread, top);
        if (--_openScopes == 0 && !IsAlive)
            Close();
    }

    /// <summary>Called by finalisers, on their own thread, which must never touch Lua.</summary>
    internal void QueueRelease(int reference) => _droppedReferences.Enqueue(reference);

    private void CloseSystem()
    {
        using var scope = Enter();
        Prelude.Begin(Helper.CloseSystem);
        this.Call(arguments: 0, results: 0);
    }

    private double Ask(Helper helper)
    {
        using var scope = Enter();
        Prelude.Begin(helper);
        this.Call(arguments: 0, results: 1);
        return Converter<double>.Instance.ReadAnswer(this, scope.FirstResult);
    }

    private void Close()
    {
        if (_closed)
            return;

        // Closing runs the scripts' own finalisers, which may still call the host.
        _closed = true;
        lua_close(_mainThread);
        Thread = 0;
        Dispatcher.Dispose();
        Objects.Clear();
    }
}
