namespace Wayfarer.Packer.Maps;

/// <summary>A story trigger.</summary>
/// <param name="Size">Of the area around a way-point trigger's position; null for the other cues.</param>
internal sealed record PlacedTrigger(TriggerCue Cue, int RowId, int Count, int SkillId, Vector2 Position, Vector2? Size)
{
    /// <summary>The name by which the client finds the area.</summary>
    public string AreaName => $"trigger_{(int)Cue}_{Count}_{RowId}";
}
