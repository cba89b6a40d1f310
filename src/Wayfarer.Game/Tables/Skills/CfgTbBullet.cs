namespace Wayfarer.Tables;

/// <summary>The projectiles.</summary>
public sealed class CfgTbBullet() : CfgBase<CfgTbBullet, CfgTbBulletRow>("tb_bullet");

/// <summary>A projectile: its flight, its hit shape and the impacts that it lays.</summary>
public sealed class CfgTbBulletRow : CfgRowBase
{
    /// <summary>A <see cref="TraceTypeEnum"/> value.</summary>
    public int ballistic_type { get; init; }

    /// <summary>2 runs frame events along the flight.</summary>
    public int bullet_type { get; init; }

    public int live_time { get; init; }
    public int pro_penetrate { get; init; }

    /// <summary>The units that a penetrating bullet may touch (0 for any number), or its bounces.</summary>
    public int penetrate_value { get; init; }

    [AssetName(AssetKind.Bullet)]
    public string? res_bullet { get; init; }
    public int bullet_end_effect { get; init; }

    /// <summary>2 for a box, otherwise a circle.</summary>
    public int camp_range_type { get; init; }

    public int range_param1 { get; init; }
    public int range_param2 { get; init; }
    public int bullet_rotation { get; init; }

    /// <summary>The impact laid on friends that the bullet touches.</summary>
    [RefersTo("tb_standard_impact")]
    public int same_camp { get; init; }

    /// <summary>The impact laid on hostiles that the bullet touches.</summary>
    [RefersTo("tb_standard_impact")]
    public int hostile_camp { get; init; }

    [RefersTo("tb_standard_impact")]
    public int[]? born_effect { get; init; }
    [RefersTo("tb_target_type")]
    public int[]? born_target { get; init; }
    [RefersTo("tb_standard_impact")]
    public int[]? disappear_effect { get; init; }
    [RefersTo("tb_target_type")]
    public int[]? disappear_target { get; init; }
    public int[]? params_misc { get; init; }
}
