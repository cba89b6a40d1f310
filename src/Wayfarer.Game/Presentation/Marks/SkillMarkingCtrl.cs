/*
 * Answers the skill mark event by renting the ground mark that fits the skill's area. OnSkillMark
 * picks the template, the view class and the rotation; once the view has loaded, OnItemFinished
 * hands it the skill, and the mark then runs and returns itself. Init starts the listening and
 * Dispose ends it.
 */
namespace Wayfarer.Presentation;

/// <summary>Puts a warning mark on the ground under the area of an alerting skill.</summary>
public sealed class SkillMarkingCtrl
{
    /// <summary>
    /// SkillMark_Sector sets its angles in the property block under these names, so they must match
    /// the properties of the mark's material.
    /// </summary>
    public const string angleHash = "Angle";
    public const string edgeEngleHash = "EdgeAngle";
    public const string edgeRoundHash = "EdgeRound";
    public const float edgeAngle = 2;
    public const float edgeRound = 0.938f;

    public void Init() => AddListener();

    public void Dispose() => RemoveListener();

    public void AddListener() => SceneLifetime.Subscribe(ref BattleEvent.OnRumbleSkillMarkDel, OnSkillMark);

    public void RemoveListener() => SceneLifetime.Unsubscribe(ref BattleEvent.OnRumbleSkillMarkDel, OnSkillMark);

    public void OnSkillMark(RumbleSkill skill)
    {
        if (skill is not RumbleSkill_Active { targetCtrl.areaSelector: { } area })
            return;

        // Both the selector's class and its type must match. There is no default case, so an area
        // of another kind gets no mark.
        switch (area)
        {
            case CircleSelector { type: AreaEnum.Circle or AreaEnum.FrontCircle }:
                // A circle needs no turning. It is requested at selfPos, but SkillMark_Circle
                // moves it to the circle's own centre when the skill is set.
                Request<SkillMark_Circle>(BuiltInVisuals.CircleMark, Quaternion.Identity);
                break;
            case ObbSelector { type: AreaEnum.Obb }:
                // The rectangle shares the sector's class because it too starts at the caster and
                // fills along its length.
                Request<SkillMark_Sector>(BuiltInVisuals.RectMark, TurnToTarget(area));
                break;
            case SectorSelector { type: AreaEnum.Sector }:
                Request<SkillMark_Sector>(BuiltInVisuals.SectorMark, TurnToTarget(area));
                break;
        }

        void Request<T>(SmallId id, Quaternion rotation) where T : SkillMark, new() =>
            Live.SmallItems.InitiateItemAsync<T>(
                new SmallItemInfoBase(id), area.selfPos, rotation, null, mark => OnItemFinished(mark, skill));
    }

    /// <summary>
    /// A load that brings no view leaves the skill without a mark.
    /// </summary>
    public void OnItemFinished(SkillMark? obj, RumbleSkill skill) => obj?.SetData(skill);

    /// <summary>The area keeps the rotation, because the skill's art turns its effect by it.</summary>
    private static Quaternion TurnToTarget(AreaSelector area) =>
        area.rotation = new Way(area.selfPos, area.mainTargetPoint).Facing;
}
