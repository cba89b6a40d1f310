/*
 * Compiles, once per delegate type, a factory that wraps a LuaFunction in a delegate of that type.
 * The delegate first asks the handle whether it can be used, and answers the default if its state
 * is gone. Otherwise it opens a scope with BeginCall, pushes its inputs, calls the function, and
 * reads the results before the scope is disposed. The arguments and results go through typed code
 * built for the signature, so a call needs no reflection.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>
/// Makes delegates that call a script function. Its further results fill <c>out</c> and <c>ref</c> parameters.
/// </summary>
internal static class DelegateBridge<TDelegate> where TDelegate : Delegate
{
    /// <summary>
    /// Kept per TDelegate, as each closed generic type has its own statics. Threads that race here
    /// may each compile a factory, and either one serves.
    /// </summary>
    private static Func<LuaFunction, TDelegate>? _create;

    public static TDelegate Create(LuaFunction function) => (_create ??= Compile())(function);

    private static Func<LuaFunction, TDelegate> Compile()
    {
        var shape = typeof(TDelegate).GetMethod(nameof(Action.Invoke))!;
        var function = Expression.Parameter(typeof(LuaFunction), "function");
        // For a by-ref type such as int&, Expression.Parameter yields a by-ref parameter whose
        // Type is plain int, which is why Exchange can use output.Type to read a result.
        var parameters = Array.ConvertAll(shape.GetParameters(), each => Expression.Parameter(each.ParameterType));
        var scope = Expression.Variable(typeof(StackScope), "scope");

        // BeginCall runs before the try, so the finally disposes only a scope that was really
        // opened, also when the script or a conversion throws.
        var call = Expression.Block(
            [scope, Code.State],
            Expression.Assign(Code.State, Expression.Property(function, nameof(LuaFunction.State))),
            Expression.Assign(scope, Code.Call(function, nameof(LuaFunction.BeginCall))),
            Expression.TryFinally(Exchange(shape, parameters, scope), Code.Call(scope, nameof(StackScope.Dispose))));
        var callUnlessInert = Expression.Condition(
            Code.Call(function, nameof(LuaFunction.CanUse)), call, Expression.Default(shape.ReturnType));

        var bridge = Expression.Lambda<TDelegate>(callUnlessInert, parameters);
        return Expression.Lambda<Func<LuaFunction, TDelegate>>(bridge, function).Compile();
    }

    /// <summary>
    /// For bool F(string a, out int b, ref int c) the inputs are a and c, and the outputs are b and
    /// c. The call then asks for three results: position 0 is the return value, 1 is b and 2 is c.
    /// </summary>
    private static BlockExpression Exchange(MethodInfo shape, ParameterExpression[] parameters, Expression scope)
    {
        var declared = shape.GetParameters();
        var inputs = parameters.Where((_, i) => !declared[i].IsOut).ToList();
        var outputs = parameters.Where((_, i) => Code.IsResult(declared[i])).ToList();
        var answers = shape.ReturnType == typeof(void) ? 0 : 1;

        List<Expression> steps =
        [
            .. inputs.Select(input => Code.Push(Code.State, input)),
            Expression.Call(
                typeof(LuaStack), nameof(LuaStack.Call), [],
                Code.State, Code.Number(inputs.Count), Code.Number(answers + outputs.Count)),
            .. outputs.Select((output, i) => Expression.Assign(output, Result(output.Type, answers + i))),
        ];
        // The return value is read last because a block's value is that of its last expression.
        // For a void delegate, the explicit block type discards whatever the last step yields.
        if (answers > 0)
            steps.Add(Result(shape.ReturnType, 0));
        return Expression.Block(shape.ReturnType, steps);

        Expression Result(Type type, int position) => Code.ReadAnswer(
            type,
            Code.State,
            Expression.Add(Expression.Property(scope, nameof(StackScope.FirstResult)), Code.Number(position)));
    }
}
