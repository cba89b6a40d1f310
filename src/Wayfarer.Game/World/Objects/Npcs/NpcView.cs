/*
 * Looks for animator and renderer on the object itself, not its children; either may be null
 * afterwards.
 */
namespace Wayfarer.World;

/// <summary>The view of a non-player character.</summary>
public class NpcView : MapContentViewWithCenter
{
    public Animator? animator;
    public SpriteRenderer? spriteRenderer;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        animator = go.GetComponent<Animator>();
        spriteRenderer = go.GetComponent<SpriteRenderer>();
    }
}
