namespace Wayfarer.Ui;

/// <summary>The base of lists that have a cell of its own for every item, and so recycle nothing.</summary>
public class MultipleAndLoop : GridAndLoopBase
{
    [Transient] public readonly List<RectTransform> _cells = [];
    public float startX;
    public float startY;
    public int ConstraintCount;

    public override void InitValue()
    {
        ConstraintCount = Math.Max(ConstraintCount, 1);
        TakeOverScrollView();
        if (mScroll is not null)
        {
            startPos = mTrans.LocalPosition;
            _contentNum = Maths.CeilToInt((float)mChild.Count / ConstraintCount);
        }

        _cells.Clear();
        foreach (var child in mChild)
        {
            if (child is RectTransform cell)
                _cells.Add(cell);
            else
                Log.Error(NotARectangle(child));
        }
    }
}
