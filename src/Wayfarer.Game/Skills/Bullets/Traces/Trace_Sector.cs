namespace Wayfarer.Skills;

/// <summary>One straight flight of a fan. Only its start differs from a line's.</summary>
public sealed class Trace_Sector : Trace_Line;
