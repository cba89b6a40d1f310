using System.Linq.Expressions;
using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Lua;

/// <summary>Makes a call from an expression tree usable at once, and fast soon after.</summary>
/// <remarks>
/// Compiling a call takes about a millisecond, and a start makes dozens of them, most of them once or a few times.
/// So a call is first interpreted, and compiled on a thread of its own meanwhile, one call after another; the compiled
/// form then takes its place.
/// </remarks>
internal static class Compiling
{
    private static readonly SideWork Compiler = new("Compiling calls");

    /// <param name="call">The call.</param>
    /// <param name="use">
    /// Puts a form of the call in place: the interpreted one before this returns, and later, on another thread, the
    /// compiled one, which therefore can never be overwritten by the interpreted one.
    /// </param>
    public static void Soon<TDelegate>(Expression<TDelegate> call, Action<TDelegate> use)
        where TDelegate : Delegate
    {
        use(call.Compile(preferInterpretation: true));
        _ = Compiler.Run(() =>
        {
            try
            {
                use(call.Compile());
            }
            catch (Exception error)
            {
                // The interpreted form stays in place and does the same, only slower. The game's sinks of the log
                // take lines from any thread.
                Log.Error($"A call into the client stays interpreted, as compiling it failed: {error}");
            }

            return true;
        });
    }
}
