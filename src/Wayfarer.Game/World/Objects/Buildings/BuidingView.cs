/*
 * Adds to the base view a SpriteRenderer cached from the object, left null when it has none.
 */
namespace Wayfarer.World;

/// <summary>The view of a building.</summary>
public class BuidingView : MapContentViewWithCenter
{
    public SpriteRenderer? spriteRenderer;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        spriteRenderer = go.GetComponent<SpriteRenderer>();
    }
}
