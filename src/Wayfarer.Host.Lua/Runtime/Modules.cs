/*
 * Connects Lua's require to the host through prelude helpers. AddLoader registers a callback that
 * runs Search when Lua asks for a module, and AddBuiltIn one that runs Open, which builds a
 * module's table from a type's public static methods. Both callbacks return how many values they
 * leave on the Lua stack.
 */
using System.Reflection;
using System.Text.Json;

namespace Wayfarer.Host.Lua;

/// <summary>Where <c>require</c> finds modules: the built-ins first, then the loaders.</summary>
internal sealed class Modules(LuaState state)
{
    public void AddLoader(LuaLoader loader)
    {
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.AddSearcher);
        state.Dispatcher.Push("require", _ => Search(loader));
        state.Call(arguments: 1, results: 0);
    }

    public void AddBuiltIn(string name, Type functions)
    {
        using var scope = state.Enter();
        state.Prelude.Begin(Helper.AddBuiltIn);
        state.PushString(name);
        state.Dispatcher.Push(name, _ => Open(name, functions));
        state.Call(arguments: 2, results: 0);
    }

    private int Search(LuaLoader loader)
    {
        var module = state.StringAt(1);
        var chunkName = module;
        // The loader may rewrite chunkName through the ref, while the message for a miss still
        // names the module as asked for.
        if (loader(ref chunkName) is not { } source)
        {
            state.PushString($"no script '{module}'");
            return 1;
        }

        state.PushChunk(source, chunkName);
        state.PushString(chunkName);
        return 2;
    }

    private int Open(string module, Type functions)
    {
        lua_createtable(state.Thread, 0, 0);
        // Overloads share one function, as a table field holds one value; ReadAll becomes
        // read_all.
        foreach (var overloads in functions.GetMethods(BindingFlags.Public | BindingFlags.Static).GroupBy(m => m.Name))
        {
            var name = JsonNamingPolicy.SnakeCaseLower.ConvertName(overloads.Key);
            state.Dispatcher.Push($"{module}.{name}", new OverloadSet(overloads).Call);
            state.PopIntoField(name);
        }

        return 1;
    }
}
