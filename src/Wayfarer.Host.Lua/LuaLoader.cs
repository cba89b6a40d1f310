namespace Wayfarer.Host.Lua;

/// <summary>Answers a module's source, or null. The name, which it may rewrite, becomes the chunk's name.</summary>
public delegate byte[]? LuaLoader(ref string name);
