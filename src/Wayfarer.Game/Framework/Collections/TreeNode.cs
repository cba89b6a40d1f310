namespace Wayfarer.Core;

/// <summary>A node of a tree. Its owner keeps the links and the level right: setting one updates no other.</summary>
public class TreeNode<T>(T? data) : IEquatable<TreeNode<T>>
{
    private const int HashFactor = 397;

    public TreeNode() : this(default)
    {
    }

    public T? Data { get; set; } = data;

    public int Level { get; set; }

    public TreeNode<T>? Parent { get; set; }

    public List<TreeNode<T>>? Childs { get; set; } = [];

    /// <summary>Equal nodes have equal values, levels and parents, and the very same list of children.</summary>
    public bool Equals(TreeNode<T>? other) => ReferenceEquals(this, other) || (other is not null
        && EqualityComparer<T>.Default.Equals(Data, other.Data)
        && Level == other.Level
        && (Parent?.Equals(other.Parent) ?? other.Parent is null)
        && Childs == other.Childs);

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((TreeNode<T>)obj);

    public override int GetHashCode()
    {
        var hash = Data?.GetHashCode() ?? 0;
        hash = (hash * HashFactor) ^ Level;
        hash = (hash * HashFactor) ^ (Parent?.GetHashCode() ?? 0);
        return (hash * HashFactor) ^ (Childs?.GetHashCode() ?? 0);
    }
}
