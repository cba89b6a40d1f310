namespace Wayfarer.Host.Device;

/// <summary>A component that takes the messages which the phone addresses to its object.</summary>
[ScriptHidden]
public interface IPhoneListener
{
    /// <returns>False if it does not know the message.</returns>
    bool Receive(string message, string? text);
}
