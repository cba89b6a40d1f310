using System.Linq.Expressions;
using System.Reflection;
using Wayfarer.Host.Jobs;

namespace Wayfarer.Host.Lua;

/// <summary>Makes a call from an expression tree usable at once, and fast once it is made often.</summary>
/// <remarks>
/// Compiling a call takes about a millisecond of a core, and a start makes dozens of them, most of them once or a few
/// times. So a call is first interpreted, and only once it has been made <see cref="CallsBeforeCompiling"/> times is it
/// compiled, on a thread of its own, one call after another; the compiled form then takes its place.
/// </remarks>
internal static class Compiling
{
    /// <summary>
    /// A call made this often is likely to be made many times more, and so worth the time of compiling it.
    /// </summary>
    public const int CallsBeforeCompiling = 30;

    private static readonly SideWork Compiler = new("Compiling calls");

    /// <param name="call">The call.</param>
    /// <param name="use">
    /// Puts a form of the call in place: the interpreted one before this returns, and later, on another thread, the
    /// compiled one, which therefore can never be overwritten by the interpreted one.
    /// </param>
    public static void Soon<TDelegate>(Expression<TDelegate> call, Action<TDelegate> use)
        where TDelegate : Delegate
    {
        var calls = new CallCount(() => CompileAside(call, use));
        var counted = Expression.Lambda<TDelegate>(
            Expression.Block(Expression.Call(Expression.Constant(calls), CallCount.AddOne), call.Body),
            call.Parameters);
        use(counted.Compile(preferInterpretation: true));
    }

    private static void CompileAside<TDelegate>(Expression<TDelegate> call, Action<TDelegate> use)
        where TDelegate : Delegate =>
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

    /// <summary>Counts the calls made through an interpreted form, and asks for the compiled one once.</summary>
    private sealed class CallCount(Action compile)
    {
        public static readonly MethodInfo AddOne = typeof(CallCount).GetMethod(nameof(Add))!;

        private int _calls;

        public void Add()
        {
            // Past the count, the form in use is the compiled one, or about to be.
            if (Volatile.Read(ref _calls) < CallsBeforeCompiling
                && Interlocked.Increment(ref _calls) == CallsBeforeCompiling)
                compile();
        }
    }
}
