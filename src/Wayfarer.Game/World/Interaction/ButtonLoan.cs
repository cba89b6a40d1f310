namespace Wayfarer.World;

/// <summary>A button view borrowed from the small-visual pool. One that arrives too late goes straight back.</summary>
internal sealed class ButtonLoan<TButton> where TButton : OwnedButton
{
    private object? _request;

    public TButton? Button { get; private set; }

    /// <summary>Stays true after a failed load, so that a missing template is not asked for in every frame.</summary>
    public bool IsLoading => _request is not null;

    public void Borrow<TView>(SmallId visual, IInteractable owner, Action<TButton>? onBound = null)
        where TView : TButton, new()
    {
        var request = _request = new object();
        Live.SmallItems.ShowOnCanvas<TView>(visual, owner.GetAttachPoint(), OnArrived);

        void OnArrived(TView? view)
        {
            if (view is null)
                return;

            if (request != _request)
            {
                view.GiveBack();
                return;
            }

            Button = view;
            view.SetOwner(owner);
            onBound?.Invoke(view);
            owner.OnButtonInit();
            _request = null;
        }
    }

    public void GiveBack()
    {
        _request = null;
        if (Button is not { } button)
            return;

        Button = null;
        button.Dispose();
        if (button.gameObject.IsAlive())
            button.GiveBack();
    }
}
