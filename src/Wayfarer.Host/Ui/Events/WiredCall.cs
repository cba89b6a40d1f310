using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Wayfarer.Host.Ui;

/// <summary>
/// A call that a template ties to an event: a public method or property of an object or its component.
/// </summary>
[Stored]
internal sealed class WiredCall
{
    public SceneObject? Target { get; set; }

    /// <summary>"Component.Member", or just "Member" for the object itself.</summary>
    public string Call { get; set; } = "";

    /// <summary>The argument, if it is not to be the event's value.</summary>
    public JsonNode? Argument { get; set; }

    /// <summary>The argument, if it is an object.</summary>
    public SceneObject? ObjectArgument { get; set; }

    public void Run(object? eventValue)
    {
        if (!Target.IsAlive())
            return;

        var dot = Call.LastIndexOf('.');
        object? receiver = dot < 0 ? Target : Target.GetComponent(Call[..dot]);
        var methods = receiver?.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public) ?? [];
        var name = Call[(dot + 1)..];
        foreach (var method in methods.Where(method => method.Name == name || method.Name == $"set_{name}"))
        {
            if (ArgumentsFor(method.GetParameters(), eventValue) is not { } arguments)
                continue;
            method.Invoke(receiver, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return;
        }

        Log.Error($"An event is wired to \"{Call}\" on \"{Target.Transform.Path}\", which has no such public member " +
            "for that argument. Correct the call in the template.");
    }

    private object?[]? ArgumentsFor(ParameterInfo[] parameters, object? eventValue)
    {
        if (Argument is JsonArray list)
        {
            return list.Count == parameters.Length
                ? [.. list.Zip(parameters, (item, parameter) => Convert(item, parameter.ParameterType))]
                : null;
        }

        var value = ObjectArgument ?? eventValue;
        return parameters switch
        {
            [] when Argument is null && ObjectArgument is null => [],
            [var only] when Argument is not null => [Convert(Argument, only.ParameterType)],
            [var only] when only.ParameterType.IsInstanceOfType(value) => [value],
            _ => null,
        };
    }

    private static object? Convert(JsonNode? node, Type type) => type.IsEnum
        ? Enum.Parse(type, $"{node}")
        : System.Convert.ChangeType(node?.ToString(), type, CultureInfo.InvariantCulture);
}
