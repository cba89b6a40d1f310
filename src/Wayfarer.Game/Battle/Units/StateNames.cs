namespace Wayfarer.Battle;

/// <summary>The states that code outside the behaviour graphs looks for by name.</summary>
internal static class StateNames
{
    public const string Dead = "Dead";
    public const string Revive = "Revive";
    public const string SafeZoneRelax = "safeZoneRelax";
}
