namespace Wayfarer.Core;

/// <summary>A line in the fixed-point plane.</summary>
public struct VLine
{
    public VInt2 point;
    public VInt2 direction;
}
