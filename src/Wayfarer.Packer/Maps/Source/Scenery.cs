namespace Wayfarer.Packer.Maps;

/// <summary>What stands on the ground and sorts with the units: one of some pictures, or a template.</summary>
/// <param name="IsSparse">It grows on every other cell of its kind, like the black squares of a chessboard.</param>
/// <param name="Variation">How far each one's place and size may stray.</param>
internal sealed record Scenery(string Name, string[] Pictures, string? Template, bool IsSparse, float Variation);
