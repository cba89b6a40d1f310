namespace Wayfarer.World;

// Streaming. A hidden block without a view has nothing to do while the camera is far away, so the frame only visits
// a short list of nearby blocks, drawn up again when the camera leaves the area that the list covers.
public partial class Map
{
    // How far the camera can travel before the list is drawn up again.
    private const float NearbyMargin = 16;

    // In block order: every block that touches the covered area, is shown or loading, or still holds a view.
    private readonly List<MapBlock> _nearbyBlocks = [];
    private Bounds? _coveredArea;

    internal BackwardWalk<MapBlock> NearbyBlocksLastToFirst => _nearbyBlocks.LastToFirst();

    public void OnUpdate(float deltaTime)
    {
        FollowCamera(Live.ViewBounds);
        var leadPoint = Live.Lead.leadPoint;
        var isLeadFound = false;
        foreach (var block in NearbyBlocksLastToFirst)
        {
            block.OnUpdate(deltaTime, out _);
            isLeadFound = isLeadFound || block.OverlapPoint(leadPoint);
        }
    }

    /// <summary>True for a shown block, and for the negative index of an object that no block placed.</summary>
    public bool IsBlockShow(int blockIndex) =>
        blockIndex < 0 || GetBlock(blockIndex)?.state == MapContentStateEnum.Normal;

    public int GetNeedRestoreBlockCount(Vector2 pos) => mapBlocks.Count(block => block.NeedRestore(pos));

    /// <summary>True when the camera sees some block.</summary>
    public bool CheckOnMap() => mapBlocks.FindLast(block => block.CheckInBlock()) is not null;

    public bool OverlapCheck(Vector2 worldPos, [NotNullWhen(true)] out SafeZone? safeZone)
    {
        foreach (var block in NearbyBlocksLastToFirst)
        {
            if (block.OverlapCheck(worldPos, out safeZone))
                return true;
        }

        safeZone = null;
        return false;
    }

    internal void AddShownBlocks(List<int> blockIndexes)
    {
        foreach (var block in _nearbyBlocks)
        {
            if (block.state == MapContentStateEnum.Normal)
                blockIndexes.Add(block.blockIndex);
        }
    }

    /// <summary>Has the frame visit a block wherever the camera is: a script can show a distant one.</summary>
    internal void KeepNearby(MapBlock block)
    {
        if (_nearbyBlocks.Contains(block))
            return;

        _nearbyBlocks.Add(block);
        _nearbyBlocks.Sort(static (a, b) => a.blockIndex - b.blockIndex);
    }

    private void FollowCamera(Bounds view)
    {
        if (_coveredArea is { } covered && covered.Contains(view.Min) && covered.Contains(view.Max))
            return;

        var area = view.Grown(NearbyMargin);
        _coveredArea = area;
        _nearbyBlocks.Clear();
        foreach (var block in mapBlocks)
        {
            if (block.state != MapContentStateEnum.Hide || block.root is not null || block.Touches(area))
                _nearbyBlocks.Add(block);
        }
    }
}
