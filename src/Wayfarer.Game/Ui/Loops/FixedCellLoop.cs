namespace Wayfarer.Ui;

/// <summary>The geometry of the loops whose cells have one size and stand in lines of equal length.</summary>
public abstract class FixedCellLoop : GridAndLoopBase
{
    /// <summary>Where the first cell stands; 0 means half a cell inside the content.</summary>
    public float startX;

    public float startY;
    public int cell_x = 100;
    public int cell_y = 100;

    /// <summary>Counts only when the scroll view settles no direction.</summary>
    public ArrangeType arrangeType;

    /// <summary>The cells of one line.</summary>
    public int ConstraintCount;

    public ArrangeDirDefine arrangeDir = ArrangeDirDefine.rightDir;

    /// <summary>The data fit in the cells, so none is hidden for being out of view.</summary>
    [Transient] public bool _isOverOut;

    /// <summary>The way one line lies: vertical lines are columns, and advance along x.</summary>
    public enum ArrangeType
    {
        Horizontal,
        Vertical,
    }

    /// <summary>The sign of the lines' advance.</summary>
    public enum ArrangeDirDefine
    {
        rightDir = 1,
        leftDir = -1,
    }

    private protected int FlowPitch => mHorizontal ? cell_x : cell_y;

    public override void InitValue()
    {
        if (startX == 0f)
            startX = cell_x * 0.5f;
        if (startY == 0f)
            startY = -cell_y * 0.5f;
        if (cell_x <= 0 || cell_y <= 0)
            throw new InvalidOperationException($"cell_x({cell_x})不能为0， cell_y({cell_y})不能为0");

        SettleDirection();
        startPos = mTrans.LocalPosition;
        _contentNum = LinesOf(mChild.Count);
        _extents = _contentNum * FlowPitch * 0.5f;
    }

    /// <summary>The data index that belongs at a position.</summary>
    public int getRealIndex(Vector2 position)
    {
        var row = (int)Math.Round((double)(-(position.y - startY) / cell_y));
        var column = (int)Math.Round((double)((position.x - startX) / cell_x));
        var (line, slot) = mHorizontal ? (column, row) : (row, column);
        return slot + line * (int)arrangeDir * ConstraintCount;
    }

    public void UpdateRectsize()
    {
        var lines = LinesOf(maxIndex);
        RectTransform.SizeOffset = mHorizontal
            ? new Vector2(cell_x * lines, ConstraintCount * cell_y)
            : new Vector2(ConstraintCount * cell_x, cell_y * lines);
    }

    private protected void SettleDirection()
    {
        ConstraintCount = Math.Max(ConstraintCount, 1);
        TakeOverScrollView();
        mHorizontal = mScroll is { Horizontal: true } ||
            (mScroll is not { Vertical: true } && arrangeType == ArrangeType.Vertical);
    }

    private protected int LinesOf(int count) => Maths.CeilToInt((float)count / ConstraintCount);

    private protected Vector2 GridPosition(int child)
    {
        var (line, slot) = Math.DivRem(child, ConstraintCount);
        line *= (int)arrangeDir;
        var (column, row) = mHorizontal ? (line, slot) : (slot, line);
        return new Vector2(startX + cell_x * column, startY - cell_y * row);
    }

    /// <summary>Whether a position is less than one cell outside the view.</summary>
    private protected bool IsNear(Rect view, Vector2 position) =>
        position.Along(Flow) > view.Min.Along(Flow) - FlowPitch &&
        position.Along(Flow) < view.Max.Along(Flow) + FlowPitch;
}
