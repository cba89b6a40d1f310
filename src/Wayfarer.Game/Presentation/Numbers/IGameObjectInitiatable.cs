namespace Wayfarer.Presentation;

/// <summary>A view that wraps one instance of a template.</summary>
public interface IGameObjectInitiatable
{
    SceneObject gameObject { get; set; }

    void Init(SceneObject go);
}
