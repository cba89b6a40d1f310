using System.Text.Json;

namespace Wayfarer.Host;

/// <summary>One thing that is wrong in a content file, and where.</summary>
[ScriptHidden]
public sealed record ContentFault(string File, string Place, string Problem)
{
    // How the JSON reader begins its note of where it stopped.
    private static readonly string[] ReaderNotes = [" Path: ", " LineNumber: "];

    /// <summary>
    /// The fault of a script's error: Lua begins a message with "chunk:line:", which becomes the place "line N" where
    /// the chunk is the script's own. An error raised elsewhere keeps the name of the chunk that raised it.
    /// </summary>
    public static ContentFault OfScriptError(string file, string chunkName, string message)
    {
        var prefix = chunkName + ":";
        if (message.StartsWith(prefix, StringComparison.Ordinal) && message.IndexOf(": ", prefix.Length,
                StringComparison.Ordinal) is > 0 and var end && int.TryParse(message.AsSpan(prefix.Length,
                end - prefix.Length), out var line))
            return new ContentFault(file, $"line {line}", message[(end + 2)..]);
        return new ContentFault(file, "", message);
    }

    /// <summary>
    /// The fault of a file that is not valid JSON, at its line. The reader's own note of where it stopped, which the
    /// place says already, is left out.
    /// </summary>
    public static ContentFault OfJsonError(string file, JsonException error)
    {
        var message = (error.InnerException ?? error).Message;
        var end = ReaderNotes
            .Select(note => message.IndexOf(note, StringComparison.Ordinal))
            .Where(index => index >= 0)
            .DefaultIfEmpty(message.Length)
            .Min();
        return new ContentFault(file, error.LineNumber is { } line ? $"line {line + 1}" : "", message[..end].TrimEnd());
    }

    public override string ToString() => Place.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Place}: {Problem}";
}
