/*
 * Takes the leading type arguments off the Lua stack, closes the definitions over them and lets an
 * OverloadSet choose by the arguments that remain.
 */
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>Generic methods to which a script gives the types first: <c>Load(Native.Sprite, key)</c>.</summary>
internal sealed class GenericMethods(MethodInfo[] definitions, bool isStatic)
{
    public int Call(LuaState state)
    {
        var first = isStatic ? 1 : 2;
        var types = new Type[definitions[0].GetGenericArguments().Length];
        for (var i = 0; i < types.Length; i++)
        {
            types[i] = state.Types.At(first) ?? throw new LuaException($"expected a type, got {state.Describe(first)}");
            // Moves the type to the top to pop it, so the next argument slides into the same slot:
            // Sprite, key becomes key.
            lua_rotate(state.Thread, first, -1);
            state.Pop();
        }

        // Definitions with another number of type parameters than the first are passed over.
        var closed = definitions
            .Where(definition => definition.GetGenericArguments().Length == types.Length)
            .Select(definition => definition.MakeGenericMethod(types));
        return new OverloadSet(closed).Call(state);
    }
}
