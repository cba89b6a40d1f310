/*
 * Answers which camps a given camp fights and which layers its targets are on. IsHostile looks the
 * target up in the list that GetHostileCamp picks, so hostility is judged from the asking side
 * only. GetHostileLayerMask has a switch of its own, so a new camp needs a decision in both.
 */
namespace Wayfarer.Battle;

/// <summary>Which camps fight which. The lists are shared: read them, never change them.</summary>
public static class RumbleCampEx
{
    /// <summary>
    /// Holds None itself, so a camp that falls to the default, such as Collectable, counts None as
    /// hostile and no other.
    /// </summary>
    public static readonly List<RumbleCampEnum> noneHostile = [RumbleCampEnum.None];
    public static readonly List<RumbleCampEnum> playerHostile = [RumbleCampEnum.EnemyCamp, RumbleCampEnum.Monster];
    public static readonly List<RumbleCampEnum> trainingPlayerHostile = [RumbleCampEnum.Player];
    public static readonly List<RumbleCampEnum> friendHostile = [RumbleCampEnum.Monster];
    public static readonly List<RumbleCampEnum> monsterHostile = [RumbleCampEnum.Player];
    public static readonly List<RumbleCampEnum> enemyCampHostile = [RumbleCampEnum.Player];

    // The units of every camp share one layer.
    public static readonly int noneHostileLayerMask;
    /// <summary>
    /// Must stay above the two masks that copy it: static initializers run in textual order, and an
    /// earlier copy would read 0.
    /// </summary>
    public static readonly int playerHostileLayerMask = Layers.Mask("Character");
    public static readonly int trainingPlayerHostileLayerMask = playerHostileLayerMask;
    public static readonly int monsterHostileLayerMask = playerHostileLayerMask;

    // Layer numbers, despite their names.
    public static readonly int safeZoneLayerMask = Layers.Of("SafeZone");
    public static readonly int safeZoneBaseLayerMask = Layers.Of("SafeZoneBase");

    public static List<RumbleCampEnum> GetHostileCamp(this RumbleCampEnum selfCamp) => selfCamp switch
    {
        RumbleCampEnum.Player => playerHostile,
        RumbleCampEnum.Monster => monsterHostile,
        RumbleCampEnum.EnemyCamp => enemyCampHostile,
        _ => noneHostile,
    };

    public static bool IsHostile(this RumbleCampEnum selfCamp, RumbleCampEnum targetCamp) =>
        GetHostileCamp(selfCamp).Contains(targetCamp);

    public static int GetHostileLayerMask(this RumbleCampEnum selfCamp) => selfCamp switch
    {
        RumbleCampEnum.Player => playerHostileLayerMask,
        RumbleCampEnum.TrainingPlayer => trainingPlayerHostileLayerMask,
        RumbleCampEnum.Monster => monsterHostileLayerMask,
        _ => noneHostileLayerMask,
    };
}
