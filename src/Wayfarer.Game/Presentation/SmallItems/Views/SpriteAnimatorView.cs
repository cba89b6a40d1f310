namespace Wayfarer.Presentation;

/// <summary>An animated picture that plays once.</summary>
public class SpriteAnimatorView : SpriteView
{
    /// <summary>Called at the animation's end in place of the recycling.</summary>
    public Action? custumRecycle;
    public Animator? animator;

    internal bool HasPlayed => !animator.IsAlive() || animator.CurrentState.NormalizedTime >= 1;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        renderer = obj.GetComponent<SpriteRenderer>();
        animator = obj.GetComponent<Animator>();
    }

    public override void Reset()
    {
        base.Reset();
        custumRecycle = null;
    }
}
