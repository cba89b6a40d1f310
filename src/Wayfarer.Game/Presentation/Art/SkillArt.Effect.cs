/*
 * Places a skill's effect as its config row asks. PlaceEffect chooses between one effect and one
 * per target, PlaceSingleEffect works out the point and rotation of a single one, and ShowEffect
 * requests a pooled view with a limited lifetime, handing Scale over as the callback that sizes
 * it.
 */
namespace Wayfarer.Presentation;

// Where the skill's effect appears, and which way it faces.
public sealed partial class SkillArt
{
    private const string ScreenEffectParent = "UIRoot/UICanvas/GUIRoot/sceneScreenEffect";
    private const int SingleEffect = 1;
    private const int AtTargets = 2;
    private const int TowardTarget = 1;
    private const int LikeArea = 2;
    private const float OverheadHeight = 1.5f;

    /// <summary>Where on its bearer the effect appears.</summary>
    public enum SkillArtEffectPos
    {
        PosDefault,
        PosUp,
        PosCenter,
        PosBottom,

        /// <summary>Over the whole screen.</summary>
        PosGlobal,
    }

    private SkillArtEffectPos EffectPosition => (SkillArtEffectPos)config.effect_position;

    private void PlaceEffect()
    {
        // Set before the check, so a skill that names no effect is marked too.
        _effect = true;
        if (string.IsNullOrEmpty(config.res_effect))
            return;

        owner.targetCtrl.GetSuccessCache(out var main, out var secondary);
        // Null instead of empty lets the ?? below fall back to the main targets, and keeps
        // secondary?[0] from indexing an empty list.
        if (secondary is [])
            secondary = null;
        if (config.effect_type == SingleEffect)
        {
            PlaceSingleEffect(main is [var first, ..] ? first : null, secondary?[0]);
            return;
        }

        // One effect per target, at its plain position: the up and center offsets of EffectPoint
        // apply only to a single effect.
        var targets = secondary ?? main;
        for (var i = 0; i < targets.Count; i++)
            ShowEffect(targets[i].position, RotationToward(targets[i]));
    }

    private void PlaceSingleEffect(ILocatable? main, ILocatable? secondary)
    {
        // The area counts only when there is a secondary target. Without one, LikeArea ends in no
        // rotation, because RotationToward turns only for TowardTarget.
        var area = secondary is null ? null : owner.targetCtrl.areaSelector;
        var rotation = config.effect_toward == LikeArea && area is not null ? area.rotation : RotationToward(main);
        // Any value but AtTargets puts the effect on the caster. Otherwise the area's center comes
        // first, then the first secondary target, then the first main one; with none of them
        // nothing is shown.
        if (config.effect_target != AtTargets)
            ShowEffect(EffectPoint(Caster), rotation);
        else if (area is not null)
            ShowEffect(area.AeraCenter(), rotation);
        else if ((secondary ?? main) is { } target)
            ShowEffect(EffectPoint(target), rotation);
    }

    /// <summary>
    /// A center is known only for units and collectables; other targets, and the remaining
    /// positions, use the plain position.
    /// </summary>
    private Vector2 EffectPoint(ILocatable target) => (EffectPosition, target) switch
    {
        (SkillArtEffectPos.PosUp, _) => target.position + Vector2.Up * OverheadHeight,
        (SkillArtEffectPos.PosCenter, RumbleCharacterController unit) => unit.GetCenter(),
        (SkillArtEffectPos.PosCenter, Collectable node) => node.GetCenter(),
        _ => target.position,
    };

    private Quaternion RotationToward(ILocatable? target) => config.effect_toward == TowardTarget && target is not null
        ? Way.From(Caster, target.position).Facing
        : Quaternion.Identity;

    private void ShowEffect(Vector2 point, Quaternion rotation)
    {
        var pool = Live.SmallItems;
        var info = new SkillArtInfo(new SmallId(config.id, SmallItemType.SkillArtEffect));
        // A faster skill shortens its effect: at Speed 2 it lasts half as long.
        var seconds = Rate.Seconds(config.effect_time) / Speed;
        if (EffectPosition == SkillArtEffectPos.PosGlobal)
        {
            // A screen effect ignores the point and sits at zero under this parent.
            var parent = SceneObject.Find(ScreenEffectParent)?.Transform;
            pool.InitiateItem_AutoRecycle<UIScreenEffectItemView>(info, Vector2.Zero, rotation, seconds, parent, Scale);
        }
        else
        {
            pool.InitiateItem_AutoRecycle<SmallItemView>(info, point, rotation, seconds, null, Scale);
        }
    }

    private void Scale(SmallItemView effect)
    {
        var scale = GetModifiedValue(RowIndex.OfSkillArt.Scale);
        // The cast keeps the fraction: half of Rate.Whole multiplies the size by 0.5.
        if (scale != Rate.Whole)
            effect.transform.LocalScale *= scale / (float)Rate.Whole;
    }
}
