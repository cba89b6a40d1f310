using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>The overloads behind one name. A call goes to the one that its arguments fit best.</summary>
internal sealed class OverloadSet(IEnumerable<MethodBase> methods)
{
    private readonly Overload[] _overloads =
        [.. methods.Where(Overload.CanCall).Select(Overload.Of).OrderBy(overload => overload.Rank)];

    public bool IsEmpty => _overloads.Length == 0;

    public int Call(LuaState state)
    {
        var count = lua_gettop(state.Thread);
        var overload = OnlyOneTaking(count) ?? BestFit(state, count) ?? throw NoFit(state, count);
        return overload.Call(state, count);
    }

    /// <summary>
    /// As in Lua, trailing nils may be left out, but an overload that gets all its arguments comes first.
    /// </summary>
    public Overload? BestFit(LuaState state, int count) =>
        BestFit(state, count, padWithNil: false) ?? BestFit(state, count, padWithNil: true);

    // The usual case needs no scoring: reading the arguments checks them.
    private Overload? OnlyOneTaking(int count)
    {
        Overload? only = null;
        foreach (var overload in _overloads)
        {
            if (!overload.Takes(count))
                continue;
            if (only is not null)
                return null;
            only = overload;
        }

        return only;
    }

    private Overload? BestFit(LuaState state, int count, bool padWithNil)
    {
        Overload? best = null;
        var bestScore = -1;
        foreach (var overload in _overloads)
        {
            var isCandidate = padWithNil ? overload.HasRoomFor(count) : overload.Takes(count);
            if (isCandidate && overload.Score(state, count) is var score && score > bestScore)
                (best, bestScore) = (overload, score);
        }

        return best;
    }

    private static LuaException NoFit(LuaState state, int count) =>
        new($"cannot be called with ({string.Join(", ", Enumerable.Range(1, count).Select(state.Describe))})");
}
