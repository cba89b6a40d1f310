/*
 * Gives a map object its interact button by passing lifecycle steps on to one
 * InteractableButtonCtrl. InitView makes the object the controller's owner, OnUpdate lets it
 * borrow or return the button, and Recycle and DestroyView give the button back. The virtual
 * defaults describe an object with no name and no cost.
 */
namespace Wayfarer.World;

/// <summary>A map object that shows an interact button while the party is near.</summary>
public abstract class InteractableMapContentFullBase<T1, T2> : MapContentFullBase<T1, T2>, IInteractable
    where T1 : CfgRowBase
    where T2 : MapContentView, new()
{
    public InteractableButtonCtrl buttonCtrl = new();

    public override void InitView(string viewPath, MapContentView view)
    {
        base.InitView(viewPath, view);
        // The controller reads its owner without a null check, so this must precede the first
        // OnUpdate.
        buttonCtrl.owner = this;
    }

    public override void OnUpdate(float deltaTime)
    {
        UpdateInteractButton();
        base.OnUpdate(deltaTime);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        // isActive stays true here, unlike in DestroyView, so a later update can borrow a button
        // again.
        buttonCtrl.RecyleButton();
        base.Recycle(autoManageSimple, autoManageFull);
    }

    public override void DestroyView()
    {
        // Cleared first, so a later OnUpdate returns early instead of borrowing another button.
        buttonCtrl.isActive = false;
        buttonCtrl.RecyleButton();
        base.DestroyView();
    }

    public virtual string GetName() => "";

    public virtual bool CanShowButton() => true;

    public virtual bool OnInteracted() => false;

    public virtual void OnButtonInit()
    {
    }

    public virtual Vector2 GetPosition() => view.transform.Position;

    /// <summary>Where handed-over items land; unrelated to the centre that combat asks a full object for.</summary>
    public new virtual Vector2 GetCenter() => Vector2.Zero;

    public virtual Vector2 GetAttachPoint() => Vector2.Zero;

    public virtual bool NeedConsume() => false;

    public virtual bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs)
    {
        needs = null;
        return false;
    }

    public virtual void UpdateInteractButton() => buttonCtrl.OnUpdate();

    public bool CheckCanClick() => buttonCtrl.CheckCanClick();
}
