namespace Wayfarer.Presentation;

/// <summary>A small visual that is a picture.</summary>
public class SpriteView : SmallItemView
{
    public SpriteRenderer? renderer;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        renderer = obj.GetComponentInChildren<SpriteRenderer>();
    }
}
