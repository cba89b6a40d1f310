namespace Wayfarer.Host.Ui;

/// <summary>Keeps at most one of the toggles that name it switched on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _members = [];

    /// <summary>Whether the one toggle that is on may be switched off.</summary>
    public bool AllowNone { get; set; }

    public Toggle? Current => _members.Find(toggle => toggle.IsOn);

    public void SwitchAllOff()
    {
        var allowed = AllowNone;
        AllowNone = true;
        SwitchOffOthers(null, notify: true);
        AllowNone = allowed;
    }

    internal void Add(Toggle toggle)
    {
        _members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle, notify: true);
    }

    internal void Remove(Toggle toggle) => _members.Remove(toggle);

    internal bool MaySwitchOff(Toggle toggle) =>
        AllowNone || !IsRunning || _members.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        if (!Enabled)
            return;

        // Listeners may add and remove members.
        foreach (var other in _members.FindAll(toggle => toggle != kept && toggle.IsOn))
        {
            if (notify)
                other.IsOn = false;
            else
                other.SetSilently(false);
        }
    }
}
