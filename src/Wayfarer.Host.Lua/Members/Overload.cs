/*
 * Judges whether a method or constructor fits the arguments on the Lua stack, and calls it. Takes
 * and HasRoomFor go by number alone, Score by how well each value converts, and Rank settles ties.
 * Call runs a delegate that Compile builds from an expression tree when there is none yet: it
 * reads the inputs, makes the call, pushes the results and answers their number. Instances are
 * cached by method and shared between Lua states, so they keep converters and compiled code but
 * nothing of a state.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>
/// One method or constructor as a script calls it: the object first, no arguments for <c>out</c> parameters, and
/// <c>out</c> and <c>ref</c> values after the result. The call is made ready when it is first made.
/// </summary>
internal sealed class Overload
{
    private static readonly ConcurrentDictionary<MethodBase, Overload> ByMethod = [];

    private readonly MethodBase _method;
    private readonly ParameterInfo[] _parameters;
    private readonly Type? _selfType;
    private readonly Type? _restType;
    private readonly (Type Type, bool IsOptional)[] _inputs;
    private readonly int _required;
    private Converter[]? _converters;
    private Func<LuaState, int, int>? _compiled;

    private Overload(MethodBase method)
    {
        _method = method;
        _parameters = method.GetParameters();
        // Null for constructors as well as static methods: neither takes an object from slot 1.
        _selfType = method is MethodInfo { IsStatic: false } ? method.DeclaringType : null;
        _restType = _parameters is [.., var last] && IsRest(last) ? last.ParameterType.GetElementType() : null;

        // These are the stack slots in order. For an instance method with (string s, out int x,
        // int n = 5) they are the object, s and n, so _required is 2 and two or three arguments
        // are taken.
        var inputs = _parameters
            .Where(parameter => !parameter.IsOut && !IsRest(parameter))
            .Select(parameter => (Code.Dereference(parameter.ParameterType), parameter.HasDefaultValue));
        _inputs = [.. _selfType is null ? inputs : inputs.Prepend((_selfType, false))];
        _required = _inputs.Count(input => !input.IsOptional);
    }

    /// <summary>
    /// Among equal fits the lowest wins: no <c>params</c>, the fewest defaults, the most derived types.
    /// </summary>
    public (bool, int, int) Rank => (_restType is not null, _inputs.Length, -_inputs.Sum(input => Depth(input.Type)));

    public static Overload Of(MethodBase method) => ByMethod.GetOrAdd(method, each => new Overload(each));

    /// <summary>
    /// Rules out open generics, results returned by reference, and any parameter or result type
    /// that Code.CanCross refuses.
    /// </summary>
    public static bool CanCall(MethodBase method) =>
        !method.ContainsGenericParameters
        && method.GetParameters().All(parameter => Code.CanCross(parameter.ParameterType))
        && (method is not MethodInfo { ReturnType: var result } || (!result.IsByRef && Code.CanCross(result)));

    public bool Takes(int count) => count >= _required && HasRoomFor(count);

    public bool HasRoomFor(int count) => count <= _inputs.Length || _restType is not null;

    /// <summary>
    /// How well the arguments on the stack fit, those left out counting as nil; negative if one does not.
    /// </summary>
    public int Score(LuaState state, int count)
    {
        _converters ??= Array.ConvertAll(_inputs, input => Converter.For(input.Type));
        var score = 0;
        // Runs past the given arguments as far as the required inputs: with one argument and two
        // required, slot 2 is tested as well and may rule the overload out.
        for (var index = 1; index <= Math.Max(count, _required); index++)
        {
            // The first test guards the converter array, which has no entry for the params values.
            // A nil fits an optional input because the default takes its place.
            var fit = index > _inputs.Length ? FitOfRest(state, index, count)
                : _inputs[index - 1].IsOptional && state.IsNil(index) ? Fit.Close
                : _converters[index - 1].FitOf(state, index);
            if (fit == Fit.None)
                return -1;
            // Inputs left out can reject the overload but earn it no points.
            if (index <= count)
                score += (int)fit;
        }

        return score;
    }

    public int Call(LuaState state, int count) => (_compiled ?? Compile())(state, count);

    private static bool IsRest(ParameterInfo parameter) => parameter.IsDefined(typeof(ParamArrayAttribute));

    /// <summary>
    /// Counts the chain of base types: object is 1, string is 2, and an interface is 1, having no
    /// base type.
    /// </summary>
    private static int Depth(Type? type) => type is null ? 0 : 1 + Depth(type.BaseType);

    private static T[] ReadRest<T>(LuaState state, int first, int count)
    {
        if (first == count && IsWholeArray(state, first, typeof(T)))
            return Converter<T[]>.Instance.Read(state, first);

        // With first at 3, a count of 5 gives three items, while a count of 1 gives -1, which is
        // raised to 0 for an empty array.
        var rest = new T[Math.Max(0, count - first + 1)];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = Converter<T>.Instance.Read(state, first + i);
        return rest;
    }

    // In place of the single values a script may pass an array, or a table that cannot be one of the values.
    private static bool IsWholeArray(LuaState state, int index, Type item) =>
        lua_type(state.Thread, index) == LuaKind.Table
            ? Converter.For(item).FitOf(state, index) == Fit.None
            : state.Objects.TypeAt(index) is { IsSZArray: true } array && array.GetElementType() == item;

    /// <summary>
    /// Has to agree with ReadRest, which takes a whole array under the same condition: it is the
    /// only argument after the inputs.
    /// </summary>
    private Fit FitOfRest(LuaState state, int index, int count) =>
        count == _inputs.Length + 1 && IsWholeArray(state, index, _restType!)
            ? Fit.Converted
            : Converter.For(_restType!).FitOf(state, index);

    private Func<LuaState, int, int> Compile()
    {
        var count = Expression.Parameter(typeof(int), "count");
        var arguments =
            Array.ConvertAll(_parameters, each => Expression.Variable(Code.Dereference(each.ParameterType)));
        var resultType = (_method as MethodInfo)?.ReturnType ?? _method.DeclaringType!;
        var result = resultType == typeof(void) ? null : Expression.Variable(resultType, "result");
        List<ParameterExpression> results = [.. arguments.Where((_, i) => Code.IsResult(_parameters[i]))];
        if (result is not null)
            results.Insert(0, result);

        // Union is needed because out and ref locals are in both lists, and a block may not
        // declare a variable twice. For bool TryGet(string key, out int value) the block pushes
        // the bool, then value, and returns 2.
        var body = Expression.Block(
            arguments.Union(results),
            [
                _selfType is null ? ReadAndCall(null) : Code.WithSelf(_selfType, mayChange: true, ReadAndCall),
                .. results.Select(each => Code.Push(Code.State, each)),
                Code.Number(results.Count),
            ]);
        Compiling.Soon(Expression.Lambda<Func<LuaState, int, int>>(body, Code.State, count), form => _compiled = form);
        // Relies on Soon having run the callback before it returned.
        return _compiled!;

        Expression ReadAndCall(Expression? self)
        {
            Expression call = _method is MethodInfo method
                ? Expression.Call(self, method, arguments)
                : Expression.New((ConstructorInfo)_method, arguments);
            return Expression.Block(
                [.. ReadArguments(arguments, count), result is null ? call : Expression.Assign(result, call)]);
        }
    }

    private IEnumerable<Expression> ReadArguments(ParameterExpression[] arguments, Expression count)
    {
        var position = _selfType is null ? 1 : 2;
        // Parameters marked out are filtered away before position advances, as they fill no slot.
        foreach (var (parameter, argument) in _parameters.Zip(arguments).Where(pair => !pair.First.IsOut))
        {
            var index = Code.Number(position++);
            var value = IsRest(parameter)
                ? Expression.Call(typeof(Overload), nameof(ReadRest), [_restType!], Code.State, index, count)
                : Code.Read(argument.Type, Code.State, index);
            if (parameter.HasDefaultValue)
            {
                // An explicit nil counts as left out, so it too brings the default.
                var isLeftOut = Expression.Call(typeof(LuaStack), nameof(LuaStack.IsNil), [], Code.State, index);
                value = Expression.Condition(isLeftOut, DefaultOf(parameter, argument.Type), value);
            }

            yield return Expression.Assign(argument, value);
        }
    }

    /// <summary>
    /// Reflection gives null both for a null default and for a struct's default, hence
    /// Expression.Default. Convert fits the constant to the declared type, as when an int?
    /// parameter has the boxed int 5 as its default.
    /// </summary>
    private static Expression DefaultOf(ParameterInfo parameter, Type type) => parameter.DefaultValue is { } value
        ? Expression.Convert(Expression.Constant(value), type)
        : Expression.Default(type);
}
