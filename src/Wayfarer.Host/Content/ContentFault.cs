namespace Wayfarer.Host;

/// <summary>One thing that is wrong in a content file, and where.</summary>
[ScriptHidden]
public sealed record ContentFault(string File, string Place, string Problem)
{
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

    public override string ToString() => Place.Length == 0 ? $"{File}: {Problem}" : $"{File}: {Place}: {Problem}";
}
