namespace Wayfarer.Host.Audio;

/// <summary>The place from which sounds are heard. Of several running ones, the last to be enabled counts.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnabled() => Engine.Service<AudioSystem>().Listeners.Add(this);

    protected override void OnDisabled() => Engine.Service<AudioSystem>().Listeners.Remove(this);
}
