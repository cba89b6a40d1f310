namespace Wayfarer.World;

/// <summary>A pooled button that tells the scripts when it is bound to an object, tapped and released.</summary>
public abstract class OwnedButton : SmallItemView
{
    public Button button = null!;
    public IInteractable? owner;

    /// <summary>False while the button's counts are running down.</summary>
    protected bool _active = true;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        button = obj.GetComponent<Button>()!;
    }

    public override void Reset()
    {
        base.Reset();
        owner = null;
    }

    public void SetOwner(IInteractable owner)
    {
        this.owner = owner;
        button.Clicked.Add(OnClick);
        Present(owner);
        Lua4CS.OnInitInteractable(transform, owner);
    }

    public virtual void Dispose()
    {
        Lua4CS.OnDisposeInitInteractable(owner);
        owner = null;
        button.Clicked.Clear();
    }

    public void OnClick() => Lua4CS.OnClickInteracted(owner, _active);

    protected abstract void Present(IInteractable owner);

    protected Label FindNameLabel() => transform.Find("text_name")!.GetComponent<Label>()!;
}
