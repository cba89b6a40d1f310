/*
 * Pins down the order of work inside one engine frame and what each clock does at time scale zero.
 * Engine hooks, tweens, a routine and the Witness behaviour all append words to one list, which is
 * compared after a single Step.
 */
using System.Collections;
using Wayfarer.Host.Animation;

namespace Wayfarer.Host.Tests.Loop;

public sealed class FrameTests : HostTest
{
    [Fact]
    public void AFrameTakesItsStepsInOrder()
    {
        var witness = new SceneObject().AddComponent<Witness>();
        var heard = witness.Heard;
        Scenes.Loaded += () => heard.Add("scene");
        // The hooks are registered out of order, so the expected text can only come from the
        // phases themselves.
        FramePhase[] phases = [FramePhase.Draw, FramePhase.Completions, FramePhase.UiEvents, FramePhase.Physics];
        foreach (var phase in phases)
            Engine.On(phase, () => heard.Add($"{phase}"));
        // The late tween is created first, yet must run after the ordinary one and after
        // OnLateFrame.
        Tweens.Delay(0, () => heard.Add("late tween")).Late();
        Tweens.Delay(0, () => heard.Add("tween"));
        witness.StartRoutine(NextFrame(() => heard.Add("routine")));
        Assets.Add("Next.scene", "{}");
        Scenes.Load(Assets.Load<SceneAsset>("Next.scene"));
        // Destroy and the scene load above are both put off: the witness still gets its whole
        // frame, and is destroyed before the scene reports itself loaded.
        witness.Destroy();

        // Two and a half physics steps of time give two whole steps.
        Engine.Step(2.5f * Clock.PhysicsStep);

        Assert.Equal(
            "start, step, Physics, step, Physics, UiEvents, update, Completions, routine, tween, late, late tween, " +
            "Draw, destroyed, scene",
            string.Join(", ", heard));
    }

    [Fact]
    public void AtTimeScaleZeroOnlyTheUnscaledClocksAndTheUpdatesGoOn()
    {
        Engine.Step(0.5f);
        var witness = new SceneObject().AddComponent<Witness>();

        Clock.TimeScale = 0;
        // The scaled clocks stay at the 0.5 of the first step while the unscaled ones reach 0.5 +
        // 2 = 2.5, and no physics step is heard.
        Engine.Step(2);

        Assert.Equal((0f, 0.5f, 0.5f), (Clock.DeltaTime, Clock.Time, Clock.TimeSinceSceneLoad));
        Assert.Equal((2f, 2.5f, 2.5f, 2), (Clock.UnscaledDeltaTime, Clock.UnscaledTime, Clock.RealTime, Clock.Frame));
        Assert.Equal(["start", "update", "late"], witness.Heard);
    }

    private static IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    private sealed class Witness : Behaviour
    {
        public List<string> Heard { get; } = [];

        protected override void OnStart() => Heard.Add("start");

        protected override void OnPhysicsStep() => Heard.Add("step");

        protected override void OnFrame() => Heard.Add("update");

        protected override void OnLateFrame() => Heard.Add("late");

        protected override void OnDestroyed() => Heard.Add("destroyed");
    }
}
