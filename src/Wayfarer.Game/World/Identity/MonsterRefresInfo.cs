namespace Wayfarer.World;

/// <summary>How long ago a monster died, so that its respawn countdown can resume after a load.</summary>
public class MonsterRefresInfo(long guid, long hasDeadTime)
{
    public long guid = guid;

    /// <summary>Seconds since the death.</summary>
    public long hasDeadTime = hasDeadTime;

    public MonsterRefresInfo() : this(0, 0)
    {
    }
}
