/*
 * Lays out rows of unequal height from the top down, then switches each row on or off as the view
 * moves. Both passes slice _cells through CellsOf and measure with HeightOf, so the cells' current
 * heights decide where a row stands and when it shows.
 */
using System.Runtime.InteropServices;

namespace Wayfarer.Ui;

/// <summary>Stacks its cells in rows as high as their highest cell, and shows only the rows in view.</summary>
public class MultipleAndVerticalLoop : MultipleAndLoop
{
    /// <summary>Caps the content's height when positive.</summary>
    public float maxContentSize;

    public override void onResetChildPosition()
    {
        var total = 0f;
        for (var row = 0; row < _contentNum; row++)
        {
            foreach (var cell in CellsOf(row))
                cell.LocalPosition = cell.LocalPosition with { y = -(startY + total) };
            total += HeightOf(row);
        }

        var height = maxContentSize > 0f ? Math.Min(total, maxContentSize) : total;
        RectTransform.SizeOffset = RectTransform.SizeOffset.With(Axis.Vertical, height);
    }

    public override void WrapContent(int state = AfterScroll)
    {
        var view = FindView();
        for (var row = 0; row < _contentNum && CellsOf(row) is [var first, ..] cells; row++)
        {
            var top = first.LocalPosition.y;
            // The cells' position counts as the row's upper edge, so a row stays on until its
            // whole height has passed the view's top: with YMax -200 and height 80, up to -120.
            var isShown = top >= view.YMin && top <= view.YMax + HeightOf(row);
            foreach (var cell in cells)
            {
                if (cell.SizeOffset.y > 0f)
                    cell.SceneObject.SetActive(isShown);
            }
        }
    }

    /// <summary>
    /// Clamping both ends yields a short last row, or an empty one past the end, instead of a range
    /// error.
    /// </summary>
    private Span<RectTransform> CellsOf(int row) => CollectionsMarshal.AsSpan(_cells)[
        Math.Min(row * ConstraintCount, _cells.Count)..Math.Min((row + 1) * ConstraintCount, _cells.Count)];

    private float HeightOf(int row)
    {
        var height = 0f;
        foreach (var cell in CellsOf(row))
            height = Math.Max(height, cell.SizeOffset.y);
        return height;
    }
}
