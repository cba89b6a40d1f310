namespace Wayfarer.Host.Lua;

/// <summary>An error raised by a script, with its traceback, or a value that could not cross the boundary.</summary>
public sealed class LuaException(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>Whether the message came out of Lua, and so already says where the error arose.</summary>
    internal bool IsFromScript { get; init; }
}
