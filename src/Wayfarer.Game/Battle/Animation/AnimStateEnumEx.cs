/*
 * Hashes each state name once, when the class is initialised, so that callers pass and compare
 * integers instead of strings. FrameAnimator keeps such a key in curAnim, and actions compare it
 * with Run or Idle to avoid restarting an animation that is already playing. Being readonly fields
 * rather than constants, the keys cannot serve as case labels.
 */
namespace Wayfarer.Battle;

/// <summary>The keys of the animation states that battle units have.</summary>
public static class AnimStateEnumEx
{
    public static readonly int None = Animator.Hash("none");
    public static readonly int Idle = Animator.Hash("idle");
    public static readonly int Run = Animator.Hash("run");
    public static readonly int Dead = Animator.Hash("dead");
    public static readonly int Skill1 = Animator.Hash("skill1");
    public static readonly int Skill2 = Animator.Hash("skill2");
    public static readonly int Skill3 = Animator.Hash("skill3");
    public static readonly int Collect1 = Animator.Hash("collect1");
    public static readonly int Collect2 = Animator.Hash("collect2");
    public static readonly int TeleportIn = Animator.Hash("teleport_in");
    public static readonly int TeleportOut = Animator.Hash("teleport_out");
    public static readonly int RideIdle = Animator.Hash("ride_idle");
    public static readonly int RideRun = Animator.Hash("ride_run");
}
