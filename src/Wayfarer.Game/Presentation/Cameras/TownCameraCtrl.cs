namespace Wayfarer.Presentation;

/// <summary>Holds the town camera's drag settings. It does nothing by itself.</summary>
[ScriptHidden]
public sealed class TownCameraCtrl : Behaviour
{
    public float drag_rate;
    public float drag_revert;
    public bool drag_x_on;
    public float drag_max_x;
    public bool drag_y_on;
    public float drag_max_y;
}
