namespace Wayfarer.Host.Ui;

/// <summary>What a scroll view does when its content is pulled past an end.</summary>
public enum ScrollEdges
{
    /// <summary>The content gives way a little and springs back.</summary>
    Elastic,

    /// <summary>The content stops at the end.</summary>
    Clamped,
}
