/*
 * Loads the view above a unit on first need and passes title, health and revive state on to it.
 * RefreshHp, OnShowRevive and a non-empty UpdateTitle go through RequestHeadView, which starts no
 * second load while one is under way. The title and the revive flag are kept in fields, so
 * OnArrived can apply them to a view that comes later. Init must run before the other calls, and
 * again after RecycleView before the unit is reused.
 */
namespace Wayfarer.Presentation;

/// <summary>
/// What floats above a unit: title, health bar and revive countdown. Nothing loads until it is needed.
/// </summary>
public sealed class RumbleCharacterHeadCtrl
{
    public RumbleCharacterController owner = null!;
    public RumbleHpbarCtrl hpbar = new();
    public RumbleCharacterHeadView? headView;

    private Transform _root = null!;
    private bool _IsDispose;
    private bool _isLoading;
    private string _titleIcon = "";
    private bool _isShowRevive;

    public void Init(RumbleCharacterController owner, Transform? root)
    {
        this.owner = owner;
        _root = root ?? owner.view.trans;
        // A reused unit may ask again even while its former load is still running; OnArrived sorts
        // out which view stays.
        _isLoading = _IsDispose = false;
    }

    public void OnUpdate(float deltaTime)
    {
        headView?.OnUpdate();
        hpbar.OnUpdate(deltaTime);
    }

    /// <param name="value">Current over maximum hit points.</param>
    public void RefreshHp(float value)
    {
        RequestHeadView();
        // The bar gets its root in OnArrived, so a value that comes before the view is not kept.
        if (headView is not null)
            hpbar.Fresh(value);
    }

    public void UpdateTitle(string? titleIcon)
    {
        _titleIcon = string.IsNullOrEmpty(titleIcon) ? "" : BattleAssets.Title(titleIcon);
        // An empty title is no reason to load a view, but it still clears the picture of one that
        // is there.
        if (_titleIcon != "")
            RequestHeadView();
        headView?.UpdateTitle(_titleIcon);
    }

    public void RecycleView()
    {
        // Makes OnArrived give back a view that is still loading at this point.
        _IsDispose = true;
        hpbar.RecycleView();
        // Dispose releases the title picture and the revive icon, so it must come before the view
        // is given back and forgotten.
        headView?.Dispose();
        headView?.GiveBack();
        headView = null;
    }

    public void RecycleHpBarView() => hpbar.RecycleView();

    public void OnShowRevive(float value)
    {
        _isShowRevive = true;
        RequestHeadView();
        headView?.OnShowRevive(value);
    }

    /// <param name="value">Elapsed over whole revive time.</param>
    public void OnUpdateReviveTime(float value)
    {
        if (_isShowRevive)
            headView?.OnUpdateReviveValue(value);
    }

    public void OnRecycleRevive()
    {
        headView?.RecycleRevive();
        _isShowRevive = false;
    }

    private void RequestHeadView()
    {
        // A unit that has no view has nothing to float above.
        if (headView is not null || _isLoading || _root is null)
            return;
        _isLoading = true;
        Live.SmallItems.ShowOnCanvas<RumbleCharacterHeadView>(BuiltInVisuals.Head, _root.Position, OnArrived);
    }

    private void OnArrived(RumbleCharacterHeadView? view)
    {
        _isLoading = false;
        if (view is null)
            return;

        // A unit that was recycled and reused during the load has asked twice.
        if (_IsDispose || headView is not null)
        {
            view.GiveBack();
            return;
        }

        headView = view;
        view.HeadView(_root);
        view.UpdateTitle(_titleIcon);

        var monster = owner.MonsterRow();
        var isHostile = RumbleCampEx.IsHostile(RumbleCampEnum.Player, owner.camp);
        hpbar.Init(view.hpBar, owner.IsBoss(monster), isHostile, owner.IsBigBoss(monster), monster);
        if (_isShowRevive)
            view.OnShowRevive(0);
    }
}
