namespace Wayfarer.Host.Lua;

/// <summary>One use of the Lua stack by the host: it keeps the state open, and ends with the stack as it was.</summary>
internal readonly struct StackScope(LuaState state, int top) : IDisposable
{
    /// <summary>The free slots that a scope starts with, as many as Lua gives a C function.</summary>
    public const int Slots = 20;

    public int Top => top;

    /// <summary>Where the results stand after a call that began the scope: just above the error handler.</summary>
    public int FirstResult => top + 2;

    public void Dispose() => state.Leave(top);
}
