namespace Wayfarer.Host;

/// <summary>One aspect of a scene object. Make it with <c>AddComponent</c> or in a template, never with new.</summary>
public abstract class Component : SceneNode
{
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The name of its object.</summary>
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    private protected override SceneObject Owner => SceneObject;

    /// <summary>A transform of another kind has just taken the place of its object's transform.</summary>
    internal virtual void OnTransformReplaced()
    {
    }

    private protected override void TearDown()
    {
        if (!SceneObject.IsDying)
            SceneObject.OwnComponents.Remove(this);
        Engine.Current.Graph.Bury(this);
    }
}
