namespace Wayfarer.World;

/// <summary>The button over a map object, showing its name.</summary>
public class InteractButton : OwnedButton
{
    private const int ResourceChild = 2;
    private const int UnlockChild = 4;

    public Label text = null!;

    // Parts of the template that the scripts switch on.
    public Transform rootRes = null!;
    public Transform rootUnlock = null!;
    public Transform? rootEntry;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        text = FindNameLabel();
        rootEntry = transform.Find("RootEntry");
        rootRes = transform.GetChild(ResourceChild);
        rootUnlock = transform.GetChild(UnlockChild);
        HideScriptParts();
    }

    public virtual void SetText(string text, Vector3 worldPos) => this.text.Text = text;

    public virtual void SetNeed(List<DropInfo> needs)
    {
    }

    /// <summary>Runs the counts down over <paramref name="time"/> seconds; a plain button has none.</summary>
    public virtual void ChangeNeed(List<DropInfo> from, List<DropInfo> to, float time, Action? onAnimFinished)
    {
    }

    protected override void Present(IInteractable owner)
    {
        rootEntry?.SceneObject.SetActive(true);
        SetText(owner.GetName(), owner.GetPosition());
        HideScriptParts();
    }

    private void HideScriptParts()
    {
        rootRes.SceneObject.SetActive(false);
        rootUnlock.SceneObject.SetActive(false);
    }
}
