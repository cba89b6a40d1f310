namespace Framework;

/// <summary>The modules that take one kind of frame call, in the order of their registration.</summary>
internal sealed class ModuleHook<THook> where THook : class
{
    private readonly OrderedDictionary<GAME_MODULE_ID_DEF, THook> _takers = [];

    /// <summary>Adds the module if it takes this call. An id that is taken is an error.</summary>
    public void Offer(GAME_MODULE_ID_DEF id, IGameModule module)
    {
        if (module is THook taker)
            _takers.Add(id, taker);
    }

    /// <summary>Calls the initialised modules. One of them may tear the game down, and so empty the list.</summary>
    public void Call<TArgument>(Action<THook, TArgument> call, TArgument argument)
    {
        for (var i = 0; i < _takers.Count; i++)
        {
            if (_takers.GetAt(i).Value is IGameModule { inited: true } and var taker)
                call((THook)taker, argument);
        }
    }

    public void Clear() => _takers.Clear();
}
