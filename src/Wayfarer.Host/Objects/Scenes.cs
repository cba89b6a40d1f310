namespace Wayfarer.Host;

/// <summary>The running scene, and the way to replace it.</summary>
public static class Scenes
{
    /// <summary>Raised after every scene load, once the new objects have been created.</summary>
    [ScriptHidden]
    public static event Action? Loaded
    {
        add => Engine.Current.Graph.SceneLoaded += value;
        remove => Engine.Current.Graph.SceneLoaded -= value;
    }

    public static string CurrentName => Engine.Current.Graph.SceneName;

    /// <summary>The objects that have no parent, persistent ones included.</summary>
    public static SceneObject[] Roots => [.. Engine.Current.Graph.Roots.Select(root => root.SceneObject)];

    /// <summary>
    /// At the end of this frame destroys every root that is not persistent, then creates the scene's objects. Of two
    /// requests in one frame the later wins, and both are told when it is loaded.
    /// </summary>
    public static void Load(SceneAsset scene, Action? whenLoaded = null) =>
        Engine.Current.Graph.RequestScene(scene, whenLoaded);
}
