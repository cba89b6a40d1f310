/*
 * Runs particle emitters and trails over simulated time and checks how many particles live, where
 * they are drawn and when an effect ends. Emitters are built from JSON fields by AddEmitter and
 * then stepped by frames or seconds, so the expected numbers follow from rate, lifetime and speed.
 */
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Drawing;

public sealed class EffectTests : DrawingTest
{
    [Fact]
    public void AnEmitterReportsItsEndOnceAndStartsAgainWhenReactivated()
    {
        var emitter = AddEmitter("""
            "burst": 5, "rate": 20, "duration": 0.52, "style": { "lifetime": 1 }
            """);
        var (stops, gameRolls) = (0, Rolls.State);
        emitter.Stopped += () => stops++;

        StepSeconds(0.75f);
        // The burst gives 5 and 20 a second for 0.52 seconds give 10 more. None has reached its
        // lifetime of 1 second, so the end is not reported yet.
        Assert.Equal((15, false, 0), (emitter.ParticleCount, emitter.IsEmitting, stops));
        StepSeconds(2);
        Assert.Equal((0, false, 1), (emitter.ParticleCount, emitter.IsPlaying, stops));

        emitter.SceneObject.SetActive(false);
        emitter.SceneObject.SetActive(true);
        Assert.Equal(5, DrawQuads().Length);
        // The emitter must not draw on the game's own random numbers, or an effect would change
        // how the game plays out.
        Assert.Equal(gameRolls, Rolls.State);
    }

    [Fact]
    public void ALoopKeepsToItsLimitAndLetsItsParticlesLiveOutWhenStopped()
    {
        var emitter = AddEmitter("""
            "loops": true, "rate": 100, "duration": 0.1, "mostParticles": 7, "style": { "lifetime": 2 }
            """);
        StepSeconds(1);
        emitter.Stop();
        Step();
        Assert.Equal(7, emitter.ParticleCount);
        StepUntil(() => !emitter.IsPlaying, maxFrames: 120);
    }

    [Theory]
    [InlineData("true", 0)]
    [InlineData("false", 2)]
    public void ParticlesFollowTheirEmitterUnlessTheyLiveInTheWorld(string inWorldSpace, float x)
    {
        var emitter = AddEmitter($$"""
            "burst": 1, "inWorldSpace": {{inWorldSpace}}, "style": { "speed": 6, "spread": 0 }
            """);
        Step();
        emitter.Transform.Position = new Vector2(2, 0);

        // A speed of 6 over a sixtieth of a second gives the height of 0.1. The emitter moved
        // after the particle was born, so a particle in the world stays at x = 0 and another is
        // carried to 2.
        Assert.True(new Vector2(x, 0.1f) == Assert.Single(DrawQuads()));
    }

    [Fact]
    public void ATrailReachesBackForItsSecondsAndThenFadesAway()
    {
        var trail = new SceneObject("trail").AddComponent<TrailRenderer>();
        (trail.Seconds, trail.Spacing) = (10.5f * FrameSeconds, 0.05f);
        for (var frame = 0; frame <= 20; frame++)
        {
            trail.Transform.Position = new Vector2(frame * 0.1f, 0);
            DrawQuads();
        }

        // The last frame is at x = 2 and the trail lasts 10.5 frames: the point 10 frames back, at
        // 1, is still in, and the one at 0.9 is out.
        Assert.Equal(1, Vertices.Min(vertex => vertex.Position.x), 0.001f);
        Assert.Equal(0.5f, Vertices.Max(vertex => vertex.Position.y), 0.001f);
        StepSeconds(0.5f);
        Assert.Empty(DrawQuads());
    }

    private ParticleEmitter AddEmitter(string fields)
    {
        var emitter = Spawn($$"""{ "components": { "ParticleEmitter": { {{fields}} } } }""")
            .GetComponent<ParticleEmitter>()!;
        emitter.Sprite = Pictures.Square(Color.White);
        return emitter;
    }
}
