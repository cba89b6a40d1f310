namespace Wayfarer.Tables;

/// <summary>
/// Marks a column whose whole numbers are ids of rows in another table; 0 stands for none. Where several tables are
/// named, an id may be a row of any of them. The packer checks each id, and a row that the scripts lack at run time is
/// reported with the rows that named it.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class RefersToAttribute(params string[] tables) : Attribute
{
    public string[] Tables { get; } = tables;
}
