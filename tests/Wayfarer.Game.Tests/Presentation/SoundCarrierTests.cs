/*
 * Checks that a sound played on a target gets a carrier object that follows the target, outlives
 * it and is recycled when the clip ends.
 */
using Wayfarer.Game.Tests.Battle;
using Wayfarer.Host.Audio;

namespace Wayfarer.Game.Tests.Presentation;

public sealed class SoundCarrierTests : BattleTest
{
    [Fact]
    public void ACarrierFollowsItsTargetAndIsRecycledWhenTheClipIsOver()
    {
        // The prefab's own name, not its file name, is what the instance is found by, with
        // "(Clone)" added.
        Content.Add(
            "Assets/Content/Battle/Prefabs/Charactor/effect/audio_se.prefab",
            """{ "name": "Carrier", "components": { "AudioSource": {} } }""");
        Assets.Add("tone.wav", Sounds.Tone(1));
        StartBattle();
        var target = new SceneObject().Transform;

        Scene.smallItemManager.TryPlaySeAudioAsync(target, Assets.Load<AudioClip>("tone.wav"));
        StepWhileWaiting(() => SceneObject.Find("Carrier(Clone)") is not null);
        var carrier = SceneObject.Find("Carrier(Clone)")!;
        // The target is destroyed 0.5 seconds into the one-second clip. At 0.8 the carrier must
        // still be active at the last position, and by 1.2 it must be inactive.
        target.Position = new Vector3(3, 4, 0);
        StepSeconds(0.5f);
        target.SceneObject.Destroy();
        StepSeconds(0.3f);
        Assert.Equal((true, new Vector3(3, 4, 0)), (carrier.IsActive, carrier.Transform.Position));

        StepSeconds(0.4f);
        Assert.False(carrier.IsActive);
    }
}
