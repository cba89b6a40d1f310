/*
 * Drives the caster's animation and one effect for a skill as a small timed state machine. Init
 * binds the skill and its row, then a StartAnim overload enters Start and zeroes the clock.
 * OnUpdate advances that clock and moves on to Loop and End at times counted from the start, not
 * from the last state change. State changes go through ChangeState, so the scripts hear of them,
 * and Abort returns to None, which stops both the timing and a pending effect.
 */
namespace Wayfarer.Presentation;

/// <summary>The caster's side of how a skill looks: its animations and its one effect. No rule depends on it.</summary>
public sealed partial class SkillArt
{
    public RumbleSkill owner = null!;
    public CfgTbSkillArtRow config = null!;
    public ModifyId modifyId;
    public SkillArtStateEnum state;

    private bool _effect;
    private float _time;

    private RumbleCharacterController Caster => owner.owner;

    /// <summary>
    /// An attack speed under 1 counts as 1, so the factor is never taken from zero or a negative
    /// value.
    /// </summary>
    private float Speed => Rate.Factor(Math.Max(Caster.info.GetBattleTotalAttr(HeroAttr.AtkSpeed), 1));

    /// <summary>None for the dead: a new animation would drop the callback that clears the corpse away.</summary>
    private FrameAnimator? CasterAnimator => StandardImpact.IsTargetDead(Caster) ? null : Caster.frameAnimator;

    public static int Res2AnimHash(int code) => code switch
    {
        1 or 5 => AnimStateEnumEx.Skill1,
        2 => AnimStateEnumEx.Skill2,
        3 => AnimStateEnumEx.Skill3,
        4 => AnimStateEnumEx.Collect1,
        _ => 0,
    };

    public void Init(RumbleSkill owner, CfgTbSkillArtRow config)
    {
        (this.owner, this.config, _effect) = (owner, config, false);
        modifyId = ModifyId.For(owner, SkillModifyType.SkillArt, config.id);
    }

    /// <summary>
    /// Reads through modifyId at each call instead of caching, handing it the row's own value for
    /// that column.
    /// </summary>
    public int GetModifiedValue(int index) => modifyId.Read(index, TableModifier.GetOrgValue(config, index));

    public void StartAnim(ILocatable target)
    {
        Restart();
        Caster.AdjustLookDir(target.position - Caster.position);

        var animation = target switch
        {
            Collectable { IsOre: true } => AnimStateEnumEx.Collect2,
            Collectable => AnimStateEnumEx.Collect1,
            _ => Res2AnimHash(config.res_start),
        };
        // With a process or end animation to follow, OnUpdate replaces this one later. Without
        // either, nothing would, so the animator's callback returns the caster to idle.
        if (config.res_process != 0 || config.res_end != 0)
            CasterAnimator?.PlayAnim(animation, Speed);
        else
            PlayOnceThenIdle(animation);
    }

    public void StartAnim()
    {
        Restart();
        CasterAnimator?.PlayAnim(Res2AnimHash(config.res_start), Speed);
    }

    public void OnUpdate(float deltaTime)
    {
        _time += deltaTime;
        // One update makes at most one of these moves: a long frame that passes both times enters
        // Loop now and End on the next update.
        if (state == SkillArtStateEnum.Start && HasReached(RowIndex.OfSkillArt.LoopTime))
            LeaveStart();
        else if (state == SkillArtStateEnum.Loop && HasReached(RowIndex.OfSkillArt.EndTime))
            End();

        // Also holds in End, so an effect timed later than the end still appears.
        if (state != SkillArtStateEnum.None && !_effect && _time > Rate.Seconds(config.effect_start_time))
            PlaceEffect();
    }

    /// <summary>Tells the scripts, then takes the state.</summary>
    public void ChangeState(SkillArtStateEnum state)
    {
        Lua4CS.OnSkillArtStateChange(this, state, this.state);
        this.state = state;
    }

    public void Abort() => ChangeState(SkillArtStateEnum.None);

    private bool HasReached(int timeIndex) => _time >= Rate.Seconds(GetModifiedValue(timeIndex));

    private void Restart()
    {
        ChangeState(SkillArtStateEnum.Start);
        (_effect, _time) = (false, 0);
    }

    /// <summary>
    /// Without a process animation the skill stays in Start past the loop time until the end time:
    /// with 0.5 s and 1.2 s it ends at 1.2 s.
    /// </summary>
    private void LeaveStart()
    {
        if (config.res_process != 0)
        {
            CasterAnimator?.PlayAnim(Res2AnimHash(config.res_process), Speed);
            ChangeState(SkillArtStateEnum.Loop);
        }
        else if (HasReached(RowIndex.OfSkillArt.EndTime))
        {
            End();
        }
    }

    private void End()
    {
        // Only a process animation needs stopping here; a lone start animation already goes idle
        // through its own callback.
        if (config.res_end != 0)
            PlayOnceThenIdle(Res2AnimHash(config.res_end));
        else if (state == SkillArtStateEnum.Loop)
            PlayIdle();
        ChangeState(SkillArtStateEnum.End);
    }

    private void PlayOnceThenIdle(int animation) => CasterAnimator?.PlayAnimByLoop(animation, 1, Speed, PlayIdle);

    private void PlayIdle() => CasterAnimator?.PlayAnim(AnimStateEnumEx.Idle, 1);
}
