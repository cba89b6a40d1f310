namespace Wayfarer.Host.Ui;

/// <summary>Places its children in cells of one size, line after line.</summary>
public sealed class GridGroup : LayoutGroup
{
    // Keeps a rectangle that is exactly n cells wide from fitting n - 1 through rounding.
    private const float FitTolerance = 0.001f;

    public Vector2 CellSize { get; set => SetForLayout(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => SetForLayout(ref field, value); }

    /// <summary>The direction in which a line fills: horizontal for rows, vertical for columns.</summary>
    public Axis Flow { get; set => SetForLayout(ref field, value); }

    /// <summary>Cells in a line; 0 means as many as fit.</summary>
    public int CellsPerLine { get; set => SetForLayout(ref field, value); }

    internal override void Arrange(Axis axis)
    {
        // How many columns there are can depend on the height, so both axes are placed once that is known.
        for (var i = 0; i < Children.Count; i++)
            Children[i].SetSize(axis, CellSize.Along(axis));
        if (axis == Axis.Horizontal)
            return;

        PlaceCells(Axis.Horizontal);
        PlaceCells(Axis.Vertical);
    }

    private protected override float ContentSize(Axis axis)
    {
        var perLine = LineLength();
        var cells = axis == Flow ? Math.Min(perLine, Children.Count) : (Children.Count + perLine - 1) / perLine;
        return cells == 0 ? 0f : cells * Pitch(axis) - Spacing.Along(axis);
    }

    private void PlaceCells(Axis axis)
    {
        var perLine = LineLength();
        var start = AlignedStart(axis, ContentSize(axis));
        for (var i = 0; i < Children.Count; i++)
        {
            var cell = axis == Flow ? i % perLine : i / perLine;
            Place(Children[i], axis, start + cell * Pitch(axis), CellSize.Along(axis));
        }
    }

    private int LineLength()
    {
        if (CellsPerLine > 0)
            return CellsPerLine;

        var fitting = (InnerSize(Flow) + Spacing.Along(Flow) + FitTolerance) / Pitch(Flow);
        return Math.Clamp((int)fitting, 1, Math.Max(1, Children.Count));
    }

    private float Pitch(Axis axis) => CellSize.Along(axis) + Spacing.Along(axis);
}
