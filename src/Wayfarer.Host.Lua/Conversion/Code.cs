using System.Linq.Expressions;
using System.Reflection;

namespace Wayfarer.Host.Lua;

/// <summary>The expression-tree pieces from which calls in both directions are compiled.</summary>
internal static class Code
{
    public static readonly ParameterExpression State = Expression.Parameter(typeof(LuaState), "state");

    public static Expression Number(int value) => Expression.Constant(value);

    public static Expression Read(Type type, Expression state, Expression index) =>
        Convert(type, nameof(Converter<>.Read), state, index);

    public static Expression ReadAnswer(Type type, Expression state, Expression index) =>
        Convert(type, nameof(Converter<>.ReadAnswer), state, index);

    public static Expression Push(Expression state, Expression value) =>
        Convert(value.Type, nameof(Converter<>.Push), state, value);

    /// <summary>Calls one of the binding's own instance methods.</summary>
    public static Expression Call(Expression target, string method, params Expression[] arguments) =>
        Expression.Call(
            target,
            target.Type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!,
            arguments);

    /// <summary>
    /// Reads the first argument into a variable for a use that may change it: a struct is written back.
    /// </summary>
    public static Expression WithSelf(Type type, bool mayChange, Func<Expression, Expression> use)
    {
        var self = Expression.Variable(type, "self");
        var read = Read(type, State, Number(1));
        if (!type.IsValueType)
            read = Expression.Coalesce(read, Expression.Throw(Expression.Call(typeof(Code), nameof(NoSelf), []), type));

        List<Expression> steps = [Expression.Assign(self, read), use(self)];
        if (type.IsValueType && !type.IsEnum && mayChange)
        {
            var converter = typeof(StructConverter<>).MakeGenericType(type);
            steps.Add(Expression.Call(converter, nameof(StructConverter<>.WriteBack), [], State, Number(1), self));
        }

        return Expression.Block(typeof(void), [self], steps);
    }

    /// <summary>Whether values of a type can be put on the heap, and so be handed to or taken from a script.</summary>
    public static bool CanCross(Type type) =>
        Dereference(type) is { IsByRefLike: false, IsPointer: false, IsFunctionPointer: false };

    public static Type Dereference(Type type) => type.IsByRef ? type.GetElementType()! : type;

    /// <summary>Whether a parameter gives a value back: <c>out</c> and <c>ref</c> do, <c>in</c> does not.</summary>
    public static bool IsResult(ParameterInfo parameter) => parameter.ParameterType.IsByRef && !parameter.IsIn;

    private static LuaException NoSelf() => new("the object is nil; a method is called with ':'");

    private static MethodCallExpression Convert(Type type, string method, params Expression[] arguments)
    {
        var instance = typeof(Converter<>).MakeGenericType(type).GetField(nameof(Converter<>.Instance))!;

        // With the field already set when the code is compiled, the JIT calls the converter directly.
        _ = instance.GetValue(null);
        return Expression.Call(Expression.Field(null, instance), instance.FieldType.GetMethod(method)!, arguments);
    }
}
