namespace Wayfarer.Host;

/// <summary>Runs a callback so that an exception ends only that callback: it is logged and the frame goes on.</summary>
[ScriptHidden]
public static class Guarded
{
    /// <returns>False if the callback threw.</returns>
    public static bool Run(Action? callback) => callback is null || Run(static call => call(), callback);

    /// <summary>Passes the argument through, so that a hot caller needs no closure.</summary>
    /// <returns>False if the callback threw.</returns>
    public static bool Run<T>(Action<T>? callback, T argument)
    {
        try
        {
            callback?.Invoke(argument);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }
}
