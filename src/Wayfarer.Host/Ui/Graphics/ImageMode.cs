namespace Wayfarer.Host.Ui;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageMode
{
    Simple,

    /// <summary>The sprite's borders keep their width.</summary>
    Sliced,

    /// <summary>Only a share of it shows.</summary>
    Filled,
}
