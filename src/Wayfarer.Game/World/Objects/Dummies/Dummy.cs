/*
 * Puts another player's figure on the map and borrows a name plate for it while the lead is near.
 * Each update checks the distance and borrows or returns the plate through _loan, and a tap sends
 * the record's playerId to the scripts. Restore subscribes to OnRefreshNpc; Recycle and
 * DestroyView undo that through LeaveMap before their base calls.
 */
namespace Wayfarer.World;

/// <summary>The figure of another player, with a name plate that can be tapped.</summary>
public class Dummy : MapContentFullBase<CfgTbNpcRow, DummyView>, IInteractable
{
    private static readonly Vector2 NamePlateOffset = new(0, 2);

    private readonly ButtonLoan<InteractDummyButton> _loan = new();

    public InteractDummyButton? button => _loan.Button;

    private DummySimple? Record => simple as DummySimple;

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        SceneLifetime.Subscribe(ref CS4Lua.OnRefreshNpc, OnRefreshNpc);
    }

    public override void OnUpdate(float deltaTime)
    {
        UpdateInteractButton();
        base.OnUpdate(deltaTime);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        LeaveMap();
        // Null takes the mount away before the base call recycles the figure.
        view.OnLoadZuoqi(null);
        base.Recycle(autoManageSimple, autoManageFull);
    }

    public override void DestroyView()
    {
        LeaveMap();
        base.DestroyView();
    }

    public virtual void UpdateInteractButton()
    {
        // A plate that is still loading is left alone, even out of range; a later update decides
        // whether to give it back.
        if (_loan.IsLoading)
            return;

        if (!Live.Lead.IsNear(GetPosition()))
            RecyleButton();
        else if (button is null)
            _loan.Borrow<InteractDummyButton>(BuiltInVisuals.NamePlate, this);
    }

    public void RecyleButton() => _loan.GiveBack();

    public void OnRefreshNpc() => Lua4CS.OnRefreshDummy(this);

    /// <summary>
    /// Null without a record, which OnLoadZuoqi passes on as no mount.
    /// </summary>
    public string? GetZuoqiModel() => Record?.zuoqiModel;

    public void OnLoadZuoqi() => view.OnLoadZuoqi(GetZuoqiModel());

    public string GetName() => Record?.playerName ?? "";

    public bool OnInteracted()
    {
        // Without a record there is no player to report, so the tap does nothing.
        if (Record is { } record)
            Lua4CS.OnClickDummy(record.playerId);
        return false;
    }

    public virtual Vector2 GetPosition() => position;

    public override Vector2 GetCenter() => view.PositionOf(view.center);

    public Vector2 GetAttachPoint() => view.PositionOf(view.buttonTrans) + NamePlateOffset;

    public virtual bool CanShowButton() => true;

    public bool CheckCanClick() => true;

    public virtual bool NeedConsume() => false;

    public bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs)
    {
        needs = null;
        return false;
    }

    public virtual void OnButtonInit()
    {
    }

    private void LeaveMap()
    {
        RecyleButton();
        SceneLifetime.Unsubscribe(ref CS4Lua.OnRefreshNpc, OnRefreshNpc);
    }
}
