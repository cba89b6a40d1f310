/*
 * Holds a named node with optional parts, where null means absent and is left out of the JSON.
 */
namespace Wayfarer.Packer.Maps;

/// <summary>One object of a template, as its JSON has it.</summary>
internal sealed record TemplateNode(string Name)
{
    public string? Extends { get; init; }

    public string? Layer { get; init; }

    public Vector2? Position { get; init; }

    public float? Scale { get; init; }

    public Dictionary<string, object>? Components { get; init; }

    public List<TemplateNode>? Children { get; init; }

    /// <summary>
    /// Copies the dictionary, so the node it is called on stays unchanged; a component of the same
    /// name is replaced.
    /// </summary>
    public TemplateNode With(string component, object fields) =>
        this with { Components = new(Components ?? []) { [component] = fields } };
}
