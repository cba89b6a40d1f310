/*
 * Manages one unit's health bar through the states in _phase. Fresh stores the value, restarts the
 * fade clock and requests a bar if there is none; OnArrived sets the bar up, and OnUpdate gives it
 * back after MAX_FADE seconds without a change. Init must come before Fresh, because the request
 * reads the position of root.
 */
namespace Wayfarer.Presentation;

/// <summary>Rents a health bar when a unit's hit points change, and gives it back once they have been still.</summary>
public sealed class RumbleHpbarCtrl
{
    /// <summary>Seconds that the bar stays after the last change.</summary>
    public const float MAX_FADE = 5;

    private static readonly Color HostileColor = new(0.9f, 0.27f, 0.27f);
    private static readonly Color FriendlyColor = new(0.32f, 0.91f, 0.19f);

    public HpBarView? view;
    public Transform root = null!;

    private Phase _phase;
    private float _fadeTime;
    private float _value;
    private bool _isBoss;
    private bool _isBigBoss;
    private bool _isPlayerHostile;
    private CfgTbMonsterRow? _cfgData;

    private enum Phase
    {
        None,
        Requested,
        Shown,

        /// <summary>Requested, but no longer wanted.</summary>
        Recycled,
    }

    public void Init(Transform root, bool isBoss, bool isPlayerHostile, bool isBigBoss, CfgTbMonsterRow? cfgData)
    {
        (this.root, _cfgData) = (root, cfgData);
        (_isBoss, _isBigBoss, _isPlayerHostile) = (isBoss, isBigBoss, isPlayerHostile);
        _phase = Phase.None;
    }

    public void Fresh(float value)
    {
        (_fadeTime, _value) = (0, value);
        if (_phase == Phase.Shown)
        {
            view!.Fresh(value);
            return;
        }

        // A Recycled request is still loading, so it is simply wanted again and its bar will
        // serve; a second load would bring a bar too many.
        var isOnItsWay = _phase != Phase.None;
        _phase = Phase.Requested;
        if (isOnItsWay)
            return;
        var kind = _isBoss ? BuiltInVisuals.BossHpBar : BuiltInVisuals.HpBar;
        Live.SmallItems.ShowOnCanvas<HpBarView>(kind, root.Position, OnArrived);
    }

    public void OnUpdate(float deltaTime)
    {
        // Only a shown bar ages, so loading time does not count. In steps of 0.5 s it goes at the
        // tenth step after the last change.
        if (_phase == Phase.Shown && (_fadeTime += deltaTime) >= MAX_FADE)
            RecycleView();
        view?.OnUpdate();
    }

    public void RecycleView()
    {
        view?.GiveBack();
        view = null;
        // A running load goes on after this, so Recycled tells OnArrived to give its bar back.
        _phase = _phase is Phase.Requested or Phase.Recycled ? Phase.Recycled : Phase.None;
    }

    private void OnArrived(HpBarView? bar)
    {
        if (bar is null || _phase != Phase.Requested)
        {
            bar?.GiveBack();
            // The load is over, so None lets the next Fresh ask again. Shown must stay, because
            // another bar is already in use.
            if (_phase != Phase.Shown)
                _phase = Phase.None;
            return;
        }

        (view, _phase) = (bar, Phase.Shown);

        // A big boss has its bar on the screen instead.
        bar.gameObject.SetActive(!_isBigBoss);
        bar.ChangeHpColor(_isPlayerHostile ? HostileColor : FriendlyColor);
        // Takes the newest value, which may have changed since the bar was requested.
        bar.Fresh(_value);
        bar.HpView(root);
        bar.OnUpdate();
        bar.txt_desc?.Text = _cfgData?.buff_text ?? "";
    }
}
