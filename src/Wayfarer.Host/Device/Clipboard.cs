namespace Wayfarer.Host.Device;

/// <summary>The text that the application has copied. A window passes it on to the system.</summary>
public sealed class Clipboard
{
    [ScriptHidden]
    public event Action<string>? Copied;

    public static Clipboard Current => Engine.Service<Clipboard>();

    public string Text { get; private set; } = "";

    public void Copy(string text)
    {
        Text = text;
        Copied?.Invoke(text);
    }
}
