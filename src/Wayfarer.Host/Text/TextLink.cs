namespace Wayfarer.Host.Text;

/// <summary>A stretch of text between link tags: the tag's value and the words shown.</summary>
public sealed record TextLink(string Id, string Text);
