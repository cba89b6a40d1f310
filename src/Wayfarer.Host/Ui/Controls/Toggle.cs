/*
 * Holds an on/off state that clicks, code and the group change through Switch, which asks the
 * group, stores the state, shows the mark, switches the other members off and then raises
 * ValueChanged. The toggle joins its group when enabled and leaves it when disabled.
 */
namespace Wayfarer.Host.Ui;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control, IClickHandler
{
    [Stored] private bool _isOn;

    /// <summary>Setting it raises <see cref="ValueChanged"/>, when that is a change.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Switch(value, notify: true);
    }

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            // A toggle that is not running joins later, in OnEnabled, so it is not listed twice.
            if (IsRunning)
                value?.Add(this);
        }
    }

    public UiEvent<bool> ValueChanged { get; set; } = new();

    public void SetSilently(bool isOn) => Switch(isOn, notify: false);

    public virtual void OnPointerClicked(PointerEvent pointer)
    {
        if (IsInteractable)
            IsOn = !IsOn;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowMark();
        Group?.Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Group?.Remove(this);
    }

    private void Switch(bool isOn, bool notify)
    {
        var group = IsRunning ? Group : null;
        if (isOn == _isOn || (!isOn && group is not null && !group.MaySwitchOff(this)))
            return;

        // Stored before the others are switched off: without AllowNone, a running group lets a
        // member go off only while another is on, and this is that other.
        _isOn = isOn;
        ShowMark();
        if (isOn)
            group?.SwitchOffOthers(this, notify);
        if (notify)
            ValueChanged.Raise(isOn);
    }

    private void ShowMark()
    {
        if (Mark.IsAlive())
            Mark.SetActive(_isOn);
    }
}
