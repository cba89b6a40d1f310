/*
 * Holds a pooled bubble's label and animator, and lets its exit animation be triggered once
 * between resets.
 */
namespace Wayfarer.Presentation;

/// <summary>The view of a speech bubble.</summary>
public class SmallCharacterTip : SmallItemView
{
    public Label? text;
    public Animator? animator;
    public bool isNeedRecycle;
    public bool isTrigger;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        text = transform.Find("QiPaoCell/TxtDesc")?.GetComponent<Label>();
        animator = obj.GetComponent<Animator>();
    }

    public override void Reset()
    {
        base.Reset();
        // A reused bubble would otherwise ignore ReadyToRelease, because isTrigger would still be
        // true from its last use.
        isNeedRecycle = isTrigger = false;
    }

    /// <summary>Starts the exit animation, once.</summary>
    public void ReadyToRelease()
    {
        if (isTrigger)
            return;
        isTrigger = true;
        animator?.SetTrigger("exit");
    }
}
