/*
 * Shows a formation by giving each occupied slot its own KuangMaiOccupyPlayer under the matching
 * child, above one shared ground effect. OnInit sets up the level label and the ground, and each
 * occupancy table then rebuilds the list of occupants through OnInitPosInfo. Label and ground both
 * follow ColorCamp, so RefreshColors runs after a rebuild and whenever an update changes that
 * side.
 */
using System.Collections;

namespace Wayfarer.World;

/// <summary>
/// The look of a formation: a figure in each occupied slot, on a ground effect in its holder's colour.
/// </summary>
public class FaZhenView : KuangMaiViewBase
{
    private const string AreaTemplate = "eft_scene_wuguan_quyu_";

    private static readonly Vector2 LevelOffset = new(0, -2);

    public List<KuangMaiOccupyPlayer> listPosPlayer = [];
    public EffectLoader<FaZhenAreaView>? areaEffectLoader;

    /// <summary>
    /// The list keeps the ascending order of SlotsOf, so the occupant of the lowest slot with a
    /// root decides for the whole formation.
    /// </summary>
    public override RumbleCampEnum ColorCamp =>
        listPosPlayer is [var first, ..] ? MineVisuals.SideOf(first.IsSameBang) : RumbleCampEnum.None;

    public override void OnInit(CfgTbNewSeaKuangmaiRow config, SceneObject go)
    {
        base.OnInit(config, go);
        RefreshColors();
    }

    public override void OnInitPosInfo(Hashtable? hashtable)
    {
        DisposeOccupants();
        foreach (var (slot, playerId) in SlotsOf(hashtable))
        {
            var info = GetPlayerInfo(playerId);
            // Slot 3 looks for "fazhen_03"; a slot without such a child is skipped and has no say
            // in the colour.
            if (transform.Find($"fazhen_0{slot}") is not { } root)
                continue;

            var occupant = new KuangMaiOccupyPlayer();
            occupant.InitRoot(config.id, slot, root);
            occupant.SetOccupyPlayerId(info);
            listPosPlayer.Add(occupant);
        }

        RefreshColors();
    }

    public override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        // Read before the occupants update, because their update can change the side that
        // ColorCamp derives from the first of them.
        var holder = ColorCamp;
        for (var i = 0; i < listPosPlayer.Count; i++)
            listPosPlayer[i].OnUpdate(deltaTime);
        if (ColorCamp != holder)
            RefreshColors();
    }

    public override void OnRecycle()
    {
        DisposeOccupants();
        areaEffectLoader?.Recycle();
        base.OnRecycle();
    }

    public override Vector2 GetLvPos() => GetPosition() + LevelOffset;

    private void DisposeOccupants()
    {
        foreach (var occupant in listPosPlayer)
            occupant.OnDispose();
        listPosPlayer = [];
    }

    private void RefreshColors()
    {
        RefreshLevel();
        // Only EnemyCamp gets the "hong" ground; None, as with an empty list, shares "lan" with
        // Player.
        var area = ColorCamp == RumbleCampEnum.EnemyCamp
            ? MineVisuals.Variant(BuiltInVisuals.FormationArea, 1, AreaTemplate + "hong")
            : MineVisuals.Variant(BuiltInVisuals.FormationArea, 0, AreaTemplate + "lan");

        // A new loader: the old one may still be waiting for the other colour, and would show that.
        areaEffectLoader?.Recycle();
        areaEffectLoader = new(area, GetPosition, MineVisuals.CenterOnParent, transform);
        areaEffectLoader.Show();
    }
}
