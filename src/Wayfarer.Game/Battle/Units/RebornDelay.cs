namespace Wayfarer.Battle;

/// <summary>The rule that heroes, mounts and monsters share for how long they stay dead.</summary>
internal static class RebornDelay
{
    /// <param name="milliseconds">The row's delay; negative, or null for a missing row, means never.</param>
    /// <param name="campReduction">What camp mode takes off, in parts per 10000; null outside it.</param>
    public static float Seconds(int? milliseconds, int? campReduction)
    {
        if (milliseconds is not (>= 0 and var delay) || Live.Scene.dungeonCtrl.inDungeon)
            return float.PositiveInfinity;

        var seconds = Rate.Seconds(delay);
        return campReduction is { } reduction ? seconds * Rate.Factor(Rate.Whole - reduction) : seconds;
    }
}
