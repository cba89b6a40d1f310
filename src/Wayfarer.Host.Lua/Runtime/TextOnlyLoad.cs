/*
 * Replaces the scripts' load with Compile, which Install hands to the prelude's ReplaceLoad
 * helper. Compile reads source, label and environment from the first three stack positions. It
 * returns the compiled function alone, or nil and the error message if compiling fails.
 */
namespace Wayfarer.Host.Lua;

/// <summary>The compiler behind the scripts' <c>load</c>, which takes source text and nothing else.</summary>
internal static unsafe class TextOnlyLoad
{
    private const int Source = 1;
    private const int Label = 2;
    private const int Environment = 3;

    public static void Install(LuaState state)
    {
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.ReplaceLoad);
        state.Dispatcher.Push("load", Compile);
        state.Call(arguments: 1, results: 0);
    }

    private static int Compile(LuaState state)
    {
        if (lua_type(state.Thread, Source) is not (LuaKind.String or LuaKind.Number))
            throw new LuaException($"expected a string or a function, got {state.Describe(Source)}");

        // Taken before the chunk is pushed, and by position, so an environment passed as an
        // explicit nil still counts.
        var hasEnvironment = lua_gettop(state.Thread) >= Environment;
        if (!state.TryPushChunk(state.BytesAt(Source), state.StringAt(Label)))
        {
            // The message is on top; the rotation puts nil beneath it.
            lua_pushnil(state.Thread);
            lua_rotate(state.Thread, -2, 1);
            return 2;
        }

        if (hasEnvironment)
        {
            // A chunk's only upvalue is its environment.
            lua_pushvalue(state.Thread, Environment);
            lua_setupvalue(state.Thread, -2, 1);
        }

        return 1;
    }
}
