namespace Wayfarer.World;

/// <summary>The view of a tappable object that also has an anchor at which handed-over items land.</summary>
public abstract class MapContentViewWithCenter : MapContentViewWithButton
{
    public Transform? center;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        center = transform.Find("center");
    }
}
