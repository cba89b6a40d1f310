namespace Wayfarer.World;

/// <summary>The scene object of a full map object, with the parts of it that the object uses.</summary>
public class MapContentView
{
    public SceneObject gameObject = null!;
    public Transform transform = null!;

    public virtual void InitView(SceneObject go)
    {
        gameObject = go;
        transform = go.Transform;
    }

    public virtual void OnDispose()
    {
    }

    /// <summary>Where an anchor is; the view's own position when its template lacks that anchor.</summary>
    public Vector2 PositionOf(Transform? anchor) => (anchor ?? transform).Position;
}
