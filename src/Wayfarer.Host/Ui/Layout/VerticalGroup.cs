namespace Wayfarer.Host.Ui;

/// <summary>Places its children in a column, from top to bottom.</summary>
public sealed class VerticalGroup : LineGroup
{
    private protected override Axis Direction => Axis.Vertical;
}
