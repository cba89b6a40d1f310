namespace Wayfarer.Packer.Maps;

/// <summary>A character of a map's text. Lines and columns count from 1.</summary>
internal readonly record struct SourcePlace(string File, int Line, int Column)
{
    public ContentFault Fault(string problem) => new(File, $"line {Line}, column {Column}", problem);

    public ContentException Error(string problem) => new([Fault(problem)]);
}
