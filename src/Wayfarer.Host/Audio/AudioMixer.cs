namespace Wayfarer.Host.Audio;

/// <summary>A tree of groups whose volumes multiply on the way down.</summary>
public sealed class AudioMixer : DataAsset
{
    private List<AudioGroup>? _all;

    public List<AudioGroup> Groups { get; set; } = [];

    private List<AudioGroup> All => _all ??= [.. Groups.SelectMany(group => group.Link(parent: null))];

    /// <summary>The groups whose path ends with these names: "Music" and "Master/Music" both find the latter.</summary>
    public List<AudioGroup> FindGroups(string path) =>
        All.FindAll(group => $"/{group.Path}".EndsWith($"/{path}", StringComparison.Ordinal));

    /// <returns>False if no group exposes its volume under that name.</returns>
    public bool SetVolume(string parameter, float decibels)
    {
        var exposed = All.Find(group => group.Parameter == parameter);
        exposed?.Decibels = decibels;
        return exposed is not null;
    }
}
