namespace Wayfarer.Host;

/// <summary>A scene as stored: a template whose children become the roots when it is loaded.</summary>
public sealed class SceneAsset : Asset
{
    internal SceneAsset(SceneObject contents) => Contents = contents;

    internal SceneObject Contents { get; }
}
