namespace Wayfarer.Host.Lua;

/// <summary>The Lua half of the binding: it does, under protection, everything that could raise an error.</summary>
internal sealed class Prelude
{
    private const string FileName = "prelude.lua";

    // Shown as the file's name, but with a mark that no module's name has, as those begin with "@", so that only the
    // prelude runs under it; the scripts' load refuses it.
    private const string ChunkName = "=" + FileName;

    private static readonly byte[] Source = ReadSource();

    private readonly LuaState _state;
    private readonly int[] _references;

    public Prelude(LuaState state)
    {
        _state = state;
        using var scope = state.Enter();
        if (!state.TryPushChunk(Utf8Text.WithoutMark(Source), ChunkName))
            throw state.Dispatcher.ErrorOnTop();
        if (lua_pcallk(state.Thread, 0, 1, 0, 0, 0) != Ok)
            throw state.Dispatcher.ErrorOnTop();

        _references = Array.ConvertAll(Enum.GetNames<Helper>(), name =>
        {
            state.PushString(name);
            lua_rawget(state.Thread, -2);
            return state.PopReference();
        });
    }

    public void Push(Helper helper) => _state.PushReference(_references[(int)helper]);

    /// <summary>Pushes the error handler and a helper function, ready for its arguments.</summary>
    public void Begin(Helper helper)
    {
        Push(Helper.Traceback);
        Push(helper);
    }

    private static byte[] ReadSource()
    {
        using var stream = typeof(Prelude).Assembly.GetManifestResourceStream(FileName)!;
        var source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
