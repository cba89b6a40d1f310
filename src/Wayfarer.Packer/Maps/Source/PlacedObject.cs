namespace Wayfarer.Packer.Maps;

/// <summary>One entry of a block's groups.</summary>
/// <param name="Type">The client's name for its kind.</param>
/// <param name="Group">The block's group that lists it.</param>
internal sealed record PlacedObject(string Type, int RowId, Vector2 Position, ObjectGroup Group);
