using System.Linq.Expressions;

namespace Wayfarer.Host.Lua;

/// <summary>Makes a call from an expression tree usable at once, and fast soon after.</summary>
/// <remarks>
/// Compiling a call takes about a millisecond, and a start makes dozens of them, most of them once or a few times.
/// So a call is first interpreted, and compiled on another core meanwhile; the compiled form then takes its place.
/// </remarks>
internal static class Compiling
{
    /// <param name="call">The call.</param>
    /// <param name="useCompiled">Puts the compiled form in the interpreted one's place; it runs on another thread.</param>
    /// <returns>The interpreted form.</returns>
    public static TDelegate Soon<TDelegate>(Expression<TDelegate> call, Action<TDelegate> useCompiled)
        where TDelegate : Delegate
    {
        var interpreted = call.Compile(preferInterpretation: true);
        Task.Run(() => useCompiled(call.Compile()));
        return interpreted;
    }
}
