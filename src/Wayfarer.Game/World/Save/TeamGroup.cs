namespace Wayfarer.World;

/// <summary>The heroes that are fielded for one kind of team.</summary>
public class TeamGroup
{
    public int type;
    public List<int> groups = [];
    public int leader;
}
