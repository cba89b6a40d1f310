namespace Wayfarer.Host.Audio;

/// <summary>Marks, while it is running, the place from which sounds are heard.</summary>
public sealed class AudioListener : Behaviour;
