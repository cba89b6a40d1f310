using System.Text.RegularExpressions;

namespace Wayfarer.Host.Storage;

/// <summary>Texts for failed file operations.</summary>
public static partial class DiskErrors
{
    // The runtime names the file that it met, in quotes, and often a temporary one with a random name.
    [GeneratedRegex(@" ?'[^']*[/\\][^']*'")]
    private static partial Regex QuotedPath { get; }

    /// <summary>
    /// Why it failed, without the path that the runtime puts in, so that one cause reads the same whichever
    /// temporary file met it.
    /// </summary>
    public static string ReasonOf(Exception error)
    {
        var message = error.Message.TrimEnd('.');
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return QuotedPath.Replace(path > 0 ? message[..path] : message, "");
    }
}
