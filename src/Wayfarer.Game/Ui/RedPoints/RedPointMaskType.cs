namespace Wayfarer.Ui;

/// <summary>How a red point is drawn.</summary>
public enum RedPointMaskType
{
    Default,
    Effect,
}
