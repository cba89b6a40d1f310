/*
 * Looks up a resource node's scene parts once in InitView; afterwards the node flashes its sprite
 * through Flesh, and SetCollected swaps the whole sprite for the collected one.
 */
namespace Wayfarer.World;

/// <summary>The view of a resource node.</summary>
public class CollectableView : MapContentView
{
    public RumbleModelSpriteRender mainRenderer = new();
    public SpriteRenderer? collectedRender;
    public Animator? animator;
    public SpriteRendererFleshCtrl fleshCtrl = new();

    /// <summary>Where hit numbers appear.</summary>
    public Transform? hpBarTrans;

    public override void InitView(SceneObject go)
    {
        base.InitView(go);
        // A template without a "root" child is searched from its own transform instead.
        var root = transform.Find("root") ?? transform;
        hpBarTrans = root.Find("hp_bar");
        mainRenderer.InitSprite(root.SceneObject);
        fleshCtrl.Init(mainRenderer);
        // The collected sprite may start inactive, so the search has to include inactive children.
        collectedRender = root.Find("collected")?.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        animator = go.GetComponent<Animator>();
    }

    public void Flesh(Color color, float time) => fleshCtrl.Flesh(color, SpriteRendererFleshCtrl.Neutral, time);

    public void SetCollected(CollStateEnum state)
    {
        mainRenderer.enabled = state != CollStateEnum.Collected;
        collectedRender?.Enabled = state == CollStateEnum.Collected;
    }

    public override void OnDispose()
    {
        base.OnDispose();
        fleshCtrl.OnDispose();
    }
}
