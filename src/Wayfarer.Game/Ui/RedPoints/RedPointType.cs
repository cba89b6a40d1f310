namespace Wayfarer.Ui;

/// <summary>Whether a red point is a plain dot or shows a number.</summary>
public enum RedPointType
{
    Default,
    Num,
}
