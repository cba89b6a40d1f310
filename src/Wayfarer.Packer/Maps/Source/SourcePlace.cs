namespace Wayfarer.Packer.Maps;

/// <summary>A character of a map's text. Lines and columns count from 1.</summary>
internal readonly record struct SourcePlace(string File, int Line, int Column)
{
    /// <summary>The place as a fault names it.</summary>
    public string Where => $"line {Line}, column {Column}";

    public ContentFault Fault(string problem) => new(File, Where, problem);

    public ContentException Error(string problem) => new([Fault(problem)]);
}
