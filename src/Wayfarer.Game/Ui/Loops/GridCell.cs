namespace Wayfarer.Ui;

/// <summary>A data index with its place in a grid.</summary>
public class GridCell
{
    public int index;
    public float x;
    public float y;
}
