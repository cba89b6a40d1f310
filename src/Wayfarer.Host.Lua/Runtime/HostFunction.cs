namespace Wayfarer.Host.Lua;

/// <summary>Host code that a script calls: it reads arguments from the stack, pushes results and counts them.</summary>
internal delegate int HostFunction(LuaState state);
