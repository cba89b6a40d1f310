namespace Wayfarer.World;

/// <summary>Shows an object's button while the party is near, and knows when monsters forbid using it.</summary>
public class InteractableButtonCtrl : ICharacterFiler
{
    private const float MonsterRangeSqr = 4 * 4;

    public IInteractable owner = null!;

    /// <summary>False while the object is being destroyed or replaced.</summary>
    public bool isActive = true;

    private readonly ButtonLoan<InteractButton> _loan = new();

    public InteractButton? button => _loan.Button;

    public bool canClick { get; set; }

    public void OnUpdate()
    {
        if (!isActive || _loan.IsLoading)
            return;

        if (!owner.CanShowButton() || !Live.Lead.IsNear(owner.GetPosition()))
            RecyleButton();
        else if (button is null)
            ShowButton();
    }

    public void RecyleButton()
    {
        if (button is not null)
        {
            canClick = false;

            // The scripts grey buttons out, and the pool hands this one to another object.
            if (button.gameObject.IsAlive())
                UITools.SetAllImageGrayState(button.gameObject, false);
        }

        _loan.GiveBack();
    }

    public virtual void SetButtonNeeds(List<DropInfo> needs) => button?.SetNeed(needs);

    /// <summary>False while a monster that could get at the object stands within four units of it.</summary>
    public bool CheckCanClick()
    {
        ICharacterFiler? filter = this;
        var seesMonster = Live.Registry.TryFindNearestTarget(
            owner.GetPosition(), RumbleCampEnum.Monster, out _, out var sqrDis, CharacterFilterType.TypeCollectable,
            ref filter);
        return !seesMonster || sqrDis > MonsterRangeSqr;
    }

    public virtual bool HostileFilter(ILocatable target, ref float disSqr, ref Vector2 dis) => true;

    /// <summary>Rejects a monster under closed fog or behind a wall.</summary>
    public virtual bool CollectableFilter(ILocatable target, ref float disSqr, ref Vector2 dis) =>
        target is not RumbleCharacterController { simple.IsUnderFog: true } && Way.IsClear(owner.GetPosition(), dis);

    private void ShowButton()
    {
        if (owner.NeedConsume())
            _loan.Borrow<InteractButtonWithNum>(BuiltInVisuals.CountingButton, owner, ShowNeeds);
        else
            _loan.Borrow<InteractButton>(BuiltInVisuals.PlainButton, owner, ShowNeeds);
    }

    private void ShowNeeds(InteractButton bound)
    {
        if (owner.TryGetNeedCount(out var needs))
            bound.SetNeed(needs);
    }
}
