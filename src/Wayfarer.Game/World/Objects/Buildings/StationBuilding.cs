namespace Wayfarer.World;

/// <summary>A building that is a teleport station. It behaves like any other.</summary>
public class StationBuilding : Building;
