namespace Wayfarer.Host.Lua;

/// <summary>A parameter of type <c>object</c> takes anything, but yields to an overload made for the value.</summary>
internal sealed class UntypedConverter : Converter<object?>
{
    public override Fit FitOf(LuaState state, int index) => Fit.Converted;

    public override object? Read(LuaState state, int index) => AnyValue.Read(state, index);

    public override void Push(LuaState state, object? value) => AnyValue.Push(state, value);
}
