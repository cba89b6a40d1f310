/*
 * Shows a mine, either single or a formation, and mirrors what the scripts say about its
 * occupants. InitConfig lays out the view from the row and GetKuangMaiInfo, and OnChangeCcupy
 * refreshes it when the occupation changes. Taps arrive through the Button3DSimple on the view's
 * object and go to OnClickSelf, while OnInteracted does nothing. Restore adds the listener and the
 * button; Recycle and DestroyView remove them.
 */
namespace Wayfarer.World;

/// <summary>A mine that players occupy. The rules are the scripts'; it shows who holds it and reports taps.</summary>
public class KuangMai : MapContentFullBase<CfgTbNewSeaKuangmaiRow, KuangMaiView>, IInteractable
{
    // The row's type. Anything but a formation is a single mine.
    private const int PlainMine = 0;
    private const int Formation = 1;

    public Button3DSimple? btnSelf;

    public static SmallId GetSmallInfo(int id, SmallItemType smallItemType) => new(id, smallItemType, 0);

    public override void InitConfig(CfgRowBase config)
    {
        base.InitConfig(config);
        var isFormation = this.config.type == Formation;
        view.OnInitPosInfo(isFormation, this.config, Lua4CS.GetKuangMaiInfo(config.id));
        // A formation does not get its whole-object collider switched on here.
        if (!isFormation)
            SetColliderEnabled(true);
    }

    public override void Restore(MapContentSimple? simple)
    {
        base.Restore(simple);
        OnAddListener();
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);

        // A mine that has just recycled itself must not put its card up again.
        if (simple is not null)
            view.kuangMaiView?.OnUpdate(deltaTime);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        base.Recycle(autoManageSimple, autoManageFull);
        OnRemoveListener();
        view.kuangMaiView?.OnRecycle();
        if (config.type == PlainMine)
            SetColliderEnabled(false);
    }

    public override void DestroyView()
    {
        // A view already destroyed stops here, so the scripts are not told of the disposal again.
        if (IsViewDestroyed)
            return;

        OnRemoveListener();
        base.DestroyView();
        Lua4CS.OnDisposeInitInteractable(this);
    }

    public virtual void OnClickSelf()
    {
        Lua4CS.OnClickKuangMai(config.id);
        Lua4CS.OnClickInteracted(this, true);
    }

    public void OnChangeCcupy(int cfgId, int pos)
    {
        // The event carries the id of one mine, so the others ignore it. A mine without a record
        // is off the map and skips the refresh too.
        if (cfgId == config.id && simple is not null)
            view.RefreshView(Lua4CS.GetKuangMaiInfo(cfgId));
    }

    public string GetName() => config.name ?? "";

    public Vector2 GetPosition() => position;

    public Vector2 GetAttachPoint() => position;

    public bool CanShowButton() => true;

    public bool CheckCanClick() => true;

    public bool OnInteracted() => false;

    public bool NeedConsume() => false;

    public bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs)
    {
        needs = null;
        return false;
    }

    public void OnButtonInit()
    {
    }

    private void SetColliderEnabled(bool isEnabled) => view.gameObject.GetComponent<BoxCollider>()?.Enabled = isEnabled;

    private void OnAddListener()
    {
        SceneLifetime.Subscribe(ref CS4Lua.OnChangeKuangMaiOccupy, OnChangeCcupy);
        btnSelf = HostExt.CheckAddComponent<Button3DSimple>(view.gameObject);
        // Assigned, not added, so restoring the mine again cannot make one tap call OnClickSelf
        // twice.
        btnSelf.onClick = OnClickSelf;
        Lua4CS.OnInitInteractable(view.transform, this);
    }

    private void OnRemoveListener()
    {
        SceneLifetime.Unsubscribe(ref CS4Lua.OnChangeKuangMaiOccupy, OnChangeCcupy);
        // The null check lets this run again when DestroyView follows Recycle.
        btnSelf?.DestroyNow();
        btnSelf = null;
    }
}
