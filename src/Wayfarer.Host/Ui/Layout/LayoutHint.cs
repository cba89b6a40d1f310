namespace Wayfarer.Host.Ui;

/// <summary>Overrides what groups and fitters learn about its rectangle.</summary>
public sealed class LayoutHint : LayoutBehaviour, ILayoutSource
{
    /// <summary>The group around it neither places the rectangle nor leaves room for it.</summary>
    public bool Ignore { get; set => SetForLayout(ref field, value); }

    /// <summary>The preferred width; negative leaves it to the other components.</summary>
    public float Width { get; set => SetForLayout(ref field, value); } = ILayoutSource.NoOpinion;

    /// <summary>The preferred height; negative leaves it to the other components.</summary>
    public float Height { get; set => SetForLayout(ref field, value); } = ILayoutSource.NoOpinion;

    /// <summary>This rectangle's share of the room left over along a row or column.</summary>
    public float Grow { get; set => SetForLayout(ref field, value); }

    public float PreferredSize(Axis axis) => axis == Axis.Horizontal ? Width : Height;
}
