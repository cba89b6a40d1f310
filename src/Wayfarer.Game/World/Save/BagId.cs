namespace Wayfarer.World;

/// <summary>Names one kind of item in the bag.</summary>
public record struct BagId
{
    public DropEnum type;
    public int idx;

    public BagId(DropEnum type, int idx) => (this.type, this.idx) = (type, idx);
}
