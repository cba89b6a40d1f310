namespace Wayfarer.World;

/// <summary>A view with an anchor for an interact button.</summary>
public class MapContentViewWithButton : MapContentView
{
    public Transform? buttonTrans;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        buttonTrans = transform.Find("button_trans");
    }
}
