namespace Wayfarer.Battle;

/// <summary>How much faster a hero goes, the further it has fallen behind.</summary>
internal static class CatchUp
{
    public const float SpeedGain = 0.05f;

    /// <summary>The gain times how far a squared distance exceeds a squared radius, in units of the latter.</summary>
    public static float Beyond(float sqr, float radiusSqr, float gain) =>
        radiusSqr > 0 ? (sqr - radiusSqr) * gain / radiusSqr : 0;

    /// <summary>The extra speed of a hero that is pulled back from beyond its leash.</summary>
    public static float FromLeash(float sqr, float leashSqr) =>
        RumbleLeadPointManager.addonSpeed * (Beyond(sqr, leashSqr, SpeedGain) + 1);
}
