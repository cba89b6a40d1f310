namespace Wayfarer.Ui;

/// <summary>One data index of a warp list, with the cell that shows it while it is in the window.</summary>
public sealed class WarpItemData
{
    /// <summary>The cell is to be filled again in the next frame.</summary>
    public bool DirtyFlag;

    public int Index;
    public PoolCtrl? ItemPoolCtrl;
}
