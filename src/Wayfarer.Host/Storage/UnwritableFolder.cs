namespace Wayfarer.Host.Storage;

/// <summary>
/// Whether the player has been told at start that the data folder cannot be written, and so how a write there that the
/// disk refuses is logged: until some write succeeds, only as information, because it is what the player was told and
/// no new fault; after that as an error again.
/// </summary>
[ScriptHidden]
public sealed class UnwritableFolder
{
    public static UnwritableFolder Current => Engine.Service<UnwritableFolder>();

    public bool IsTold { get; set; }

    public void LogRefusedWrite(string text)
    {
        if (IsTold)
            Log.Info(text);
        else
            Log.Error(text);
    }

    /// <summary>The folder has taken a file, so the next refusal is news.</summary>
    public void NoteWrite() => IsTold = false;
}
