namespace Wayfarer.Ui;

/// <summary>
/// Whether a canvas or the effects are sorted. The inheriting kinds follow the nearest canvas above, of any kind.
/// </summary>
public enum LayerSettingType
{
    Normal,
    Effect,
    InheritNormal,
    InheritEffect,
}
