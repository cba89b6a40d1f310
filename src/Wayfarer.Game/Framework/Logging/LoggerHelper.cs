/*
 * Turns a message into a time-stamped line and passes it to one shared LogWriter, provided that
 * the mask has its level on. The methods named after a level only choose the arguments for Write,
 * which tests the mask, renders the message and adds the stack if asked. Except and OnHostLog
 * build their own text, so each tests the mask itself. The paths meet in Emit, which adds the time
 * and calls the writer.
 */
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Orvel;

/// <summary>The levelled logger: filters by a mask, stamps the time and can append the call stack.</summary>
public static class LoggerHelper
{
    /// <summary>
    /// A default argument is compiled into the calling code, so a change here reaches callers only
    /// when they are rebuilt.
    /// </summary>
    public const bool SHOW_STACK = false;

    /// <summary>
    /// Read at each call, so a change takes effect with the next line. Clearing a flag also drops
    /// the host lines that OnHostLog maps to that level.
    /// </summary>
    public static LogLevel currentLogLevels = LogLevel.DEBUG | LogLevel.INFO | LogLevel.WARNING | LogLevel.ERROR
        | LogLevel.EXCEPT | LogLevel.CRITICAL;

    private static readonly LogWriter _logWriter = new();

    public static void Debug(string? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.DEBUG, message, null, isShowStack);

    public static void Debug(object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.DEBUG, message, null, isShowStack);

    /// <summary>
    /// A HostObject as second argument selects this form or the next. Most other types, apart from
    /// bool, select the form with a filter, where the second argument is the message: Debug("a",
    /// "b") logs only b.
    /// </summary>
    public static void Debug(string? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.DEBUG, message, context, isShowStack);

    public static void Debug(object? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.DEBUG, message, context, isShowStack);

    /// <summary>As the other forms; <paramref name="filter"/> has no effect.</summary>
    public static void Debug(string? filter, object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.DEBUG, message, null, isShowStack);

    public static void Info(string? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.INFO, message, null, isShowStack);

    public static void Info(object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.INFO, message, null, isShowStack);

    public static void Info(string? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.INFO, message, context, isShowStack);

    public static void Info(object? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.INFO, message, context, isShowStack);

    public static void Warning(string? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.WARNING, message, null, isShowStack);

    public static void Warning(object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.WARNING, message, null, isShowStack);

    public static void Warning(string? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.WARNING, message, context, isShowStack);

    public static void Warning(object? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.WARNING, message, context, isShowStack);

    public static void Error(string? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.ERROR, message, null, isShowStack);

    public static void Error(object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.ERROR, message, null, isShowStack);

    public static void Error(string? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.ERROR, message, context, isShowStack);

    public static void Error(object? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.ERROR, message, context, isShowStack);

    /// <summary>
    /// LogWriter prints this level through Log.Info, as it does DEBUG and INFO, so the tag in the
    /// text is what marks the line as critical. A requested stack is given in full, as for errors.
    /// </summary>
    public static void Critical(string? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.CRITICAL, message, null, isShowStack);

    public static void Critical(object? message, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.CRITICAL, message, null, isShowStack);

    public static void Critical(string? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.CRITICAL, message, context, isShowStack);

    public static void Critical(object? message, HostObject? context, bool isShowStack = SHOW_STACK) =>
        Write(LogLevel.CRITICAL, message, context, isShowStack);

    /// <summary>Logs the exception's message with the stack of its innermost cause.</summary>
    public static void Except(Exception ex, object? message = null)
    {
        if (!IsOn(LogLevel.EXCEPT))
            return;

        // Wrapping an exception gives the outer one a stack that starts at the rethrow; the
        // innermost stack shows where the failure began. Without an inner exception this stays ex
        // itself.
        var innermost = ex;
        while (innermost.InnerException is { } inner)
            innermost = inner;

        var heading = message is null ? "" : $"{message}\n";
        Emit($"[EXCEPT]: {heading}{ex.Message}{innermost.StackTrace}", LogLevel.EXCEPT, null, toConsole: true);
    }

    /// <summary>Hands the writer a line that the console has already shown, so it is not shown again.</summary>
    [ScriptHidden]
    public static void OnHostLog(string message, string stackTrace, HostLogKind kind)
    {
        // Assert and Log both fall to DEBUG, so a host assertion is tagged SYS_DEBUG and is
        // dropped when DEBUG is off.
        var level = kind switch
        {
            HostLogKind.Error => LogLevel.ERROR,
            HostLogKind.Warning => LogLevel.WARNING,
            HostLogKind.Exception => LogLevel.EXCEPT,
            _ => LogLevel.DEBUG,
        };
        if (IsOn(level))
            Emit($"[SYS_{level}]: {message}\n{stackTrace}", level, null, toConsole: false);
    }

    public static void Release() => _logWriter.Release();

    public static void UploadLogFile() => _logWriter.UploadTodayLog();

    /// <summary>
    /// All bits of the level must be set. With a mask of 9 (DEBUG and ERROR), 9 &amp; 8 gives 8, so
    /// ERROR is on; 9 &amp; 4 gives 0, so WARNING is off.
    /// </summary>
    private static bool IsOn(LogLevel level) => (currentLogLevels & level) == level;

    private static void Write(LogLevel level, object? message, HostObject? context, bool isShowStack)
    {
        // Tested first, so that a muted level costs neither the message's ToString nor a stack
        // capture.
        if (!IsOn(level))
            return;

        var suffix = isShowStack ? "\n" + StackText(level) : "";
        Emit($"[{level}]: {message}{suffix}", level, context, toConsole: true);
    }

    /// <summary>
    /// The invariant culture keeps the stamp's calendar and separators the same on every machine.
    /// It does not reach into the text, which is already a string. When toConsole is false,
    /// LogWriter returns without printing.
    /// </summary>
    private static void Emit(string text, LogLevel level, HostObject? context, bool toConsole) =>
        _logWriter.WriteLog(
            string.Create(CultureInfo.InvariantCulture, $"[{Clock.Now:yyyy-MM-dd HH:mm:ss.fff}] {text}"),
            level, context, toConsole);

    private static string StackText(LogLevel level)
    {
        // Our own frames are skipped by type: how many there are depends on inlining.
        var frames = new StackTrace(fNeedFileInfo: true).GetFrames()
            .SkipWhile(frame => frame.GetMethod()?.DeclaringType == typeof(LoggerHelper));
        // Errors get every remaining frame, one to a line. TrimEnd removes any line break that a
        // frame's own text ends with, so no blank lines appear between them.
        if (level is LogLevel.ERROR or LogLevel.CRITICAL)
            return string.Concat(frames.Select(frame => frame.ToString().TrimEnd() + "\n"));

        var caller = frames.First();
        var file = Path.GetFileName(caller.GetFileName());
        return $"{caller.GetMethod()?.Name}() (at {file}:{caller.GetFileLineNumber()})";
    }
}
