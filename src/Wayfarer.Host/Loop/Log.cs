namespace Wayfarer.Host;

/// <summary>The console. It only hands lines on; whoever runs the engine decides where they go.</summary>
public static class Log
{
    [ScriptHidden]
    public static event Action<Severity, string>? Written;

    public static void Info(object? message) => Write(Severity.Info, message);

    public static void Warning(object? message) => Write(Severity.Warning, message);

    public static void Error(object? message) => Write(Severity.Error, message);

    [ScriptHidden]
    public static void Exception(Exception exception) => Write(Severity.Error, exception);

    private static void Write(Severity severity, object? message) =>
        Written?.Invoke(severity, message?.ToString() ?? "null");
}
