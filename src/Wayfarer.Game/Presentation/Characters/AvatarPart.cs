namespace Wayfarer.Presentation;

/// <summary>One separately loaded part of an <see cref="Avatar"/>, with the parts that hang on it.</summary>
public sealed class AvatarPart
{
    public string? _url;
    public bool _loading;
    public AvatarPartType _partType;
    public Dictionary<AvatarPartType, AvatarPart> _mapPart = [];
    public bool isLoaded;
}
