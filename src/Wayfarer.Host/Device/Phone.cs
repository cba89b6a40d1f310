using System.Collections.Concurrent;

namespace Wayfarer.Host.Device;

/// <summary>The way to the phone's side of the application and back.</summary>
[ScriptHidden]
public sealed class Phone
{
    private readonly ConcurrentQueue<Message> _inbox = [];

    public Phone() => Engine.Current.On(FramePhase.Completions, DeliverDue);

    public static Phone Current => Engine.Service<Phone>();

    public IPhoneBridge? Bridge { get; set; }

    public void Call(string method, params string?[] arguments)
    {
        if (Bridge is null)
            Log.Error($"The phone's method \"{method}\" was called, but no phone bridge is installed.");
        else
            Bridge.Call(method, arguments);
    }

    /// <summary>Sends a message to the object of that name in a later frame. May be called from any thread.</summary>
    public void Post(string objectName, string message, string? text = null) =>
        _inbox.Enqueue(new Message(objectName, message, text, Clock.Frame));

    private static void Deliver(Message message)
    {
        var listener = SceneObject.Find(message.ObjectName)?.GetComponent<IPhoneListener>();
        if (listener is null || !listener.Receive(message.Name, message.Text))
            Log.Error($"Nothing on an object \"{message.ObjectName}\" takes the phone's message \"{message.Name}\".");
    }

    private void DeliverDue()
    {
        while (_inbox.TryPeek(out var message) && message.Frame < Clock.Frame && _inbox.TryDequeue(out _))
            Guarded.Run(Deliver, message);
    }

    private sealed record Message(string ObjectName, string Name, string? Text, int Frame);
}
