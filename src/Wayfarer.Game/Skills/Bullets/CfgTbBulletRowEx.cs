namespace Wayfarer.Skills;

/// <summary>What a bullet row says about firing and penetration.</summary>
public static class CfgTbBulletRowEx
{
    /// <summary>Whether several bullets would share one path, and so have to leave one after another.</summary>
    public static bool NeedDelayShoot(this CfgTbBulletRow config, int count) =>
        count > 1 && config.TraceType() is TraceTypeEnum.Line or TraceTypeEnum.ParaCurve
            or TraceTypeEnum.LineSegment or TraceTypeEnum.Boomerang or TraceTypeEnum.Bounce;

    /// <summary>Rolls how many units one bullet may touch.</summary>
    public static int GetPeneration(this CfgTbBulletRow config)
    {
        if (config.penetrate_value <= 0)
            return int.MaxValue;
        return Rate.Roll() < config.pro_penetrate ? config.penetrate_value : 1;
    }

    internal static TraceTypeEnum TraceType(this CfgTbBulletRow config) => (TraceTypeEnum)config.ballistic_type;

    internal static int Parameter(this CfgTbBulletRow config, int index)
    {
        if (index < config.params_misc?.Length)
            return config.params_misc[index];

        RowFaults.Report(config, "has too few params_misc for its kind; the missing ones read 0.");
        return 0;
    }
}
