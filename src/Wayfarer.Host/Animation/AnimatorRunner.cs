/*
 * Calls Advance with the frame's delta time on the animators in its roster when the engine reaches
 * FramePhase.Animators.
 */
namespace Wayfarer.Host.Animation;

/// <summary>Advances the running animators once a frame.</summary>
internal sealed class AnimatorRunner
{
    private readonly Roster _running = new(static animator => ((Animator)animator).Advance(Clock.DeltaTime));

    public AnimatorRunner() => Engine.Current.On(FramePhase.Animators, _running.Run);

    public void Add(Animator animator) => _running.Add(animator);
}
