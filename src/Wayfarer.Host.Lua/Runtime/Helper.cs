namespace Wayfarer.Host.Lua;

/// <summary>The values that prelude.lua gives the host, under the same names.</summary>
internal enum Helper
{
    Traceback,
    Failure,
    Objects,
    Get,
    Set,
    Length,
    Entries,
    Arity,
    Memory,
    Collect,
    NewMetatable,
    Iterate,
    ExposeTypes,
    ReplaceLoad,
    AddSearcher,
    AddBuiltIn,
    CloseSystem,
    Stop,
    WatchThreads,
}
