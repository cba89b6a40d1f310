namespace Wayfarer.Host.Storage;

/// <summary>Texts for failed file operations.</summary>
public static class DiskErrors
{
    /// <summary>
    /// Why it failed, without the path that the runtime appends, so that one cause reads the same whichever
    /// temporary file met it.
    /// </summary>
    public static string ReasonOf(Exception error)
    {
        var message = error.Message.TrimEnd('.');
        var path = message.IndexOf(" : '", StringComparison.Ordinal);
        return path > 0 ? message[..path] : message;
    }
}
