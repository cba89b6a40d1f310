namespace Wayfarer.Ui;

/// <summary>The sides of a rectangle whose size a fitter has taken over.</summary>
[Flags]
public enum DrivenSize
{
    None = 0,
    Width = 1,
    Height = 2,
}
