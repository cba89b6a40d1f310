namespace Wayfarer.Host.Ui;

/// <summary>Places its children in a row, from left to right.</summary>
public sealed class HorizontalGroup : LineGroup
{
    private protected override Axis Direction => Axis.Horizontal;
}
