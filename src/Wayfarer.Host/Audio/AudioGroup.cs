namespace Wayfarer.Host.Audio;

/// <summary>A branch of an <see cref="AudioMixer"/>: its volume applies to its sources and the groups below.</summary>
[Stored]
public sealed class AudioGroup
{
    public const float SilentDecibels = -80f;

    private AudioGroup? _parent;

    public string Name { get; set; } = "";

    public float Decibels { get; set; }

    /// <summary>The name under which the mixer exposes the volume; null keeps it fixed.</summary>
    public string? Parameter { get; set; }

    /// <summary>Only content builds the tree, since a script could close it into a loop.</summary>
    [ScriptHidden]
    public List<AudioGroup> Groups { get; set; } = [];

    /// <summary>The names from the top group down to this one, joined by slashes.</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>The factor that this group and those above it apply.</summary>
    public float Gain => (Decibels <= SilentDecibels ? 0f : MathF.Pow(10f, Decibels / 20f)) * (_parent?.Gain ?? 1f);

    /// <summary>Tells each group of this branch its parent, and lists them from the top down.</summary>
    internal List<AudioGroup> Link(AudioGroup? parent)
    {
        _parent = parent;
        return [this, .. Groups.SelectMany(group => group.Link(this))];
    }
}
