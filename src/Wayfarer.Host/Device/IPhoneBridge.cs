namespace Wayfarer.Host.Device;

/// <summary>The phone's side of the application. It answers, if at all, through <see cref="Phone.Post"/>.</summary>
[ScriptHidden]
public interface IPhoneBridge
{
    void Call(string method, params string?[] arguments);
}
