/*
 * Checks how an Animator plays the states of a controller: posing children, following transitions,
 * firing events and reporting faults in the data. xUnit builds a new instance for each test, so
 * the constructor gives every test a fresh figure and a fresh listener. A test then moves time,
 * through the engine or directly with Advance, and reads the pose, the current state or the texts
 * the listener heard. The controller extends another one, so the tests also lean on the merging of
 * states.
 */
using Wayfarer.Host.Animation;
using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Tests.Animation;

public sealed class AnimatorTests : HostTest
{
    private const string Figure = """
        { "$type": "AnimatorController", "states": {
          "idle": { "length": 2, "loop": true, "events": [[0, "step", "left"], [2, "step", "right"]],
                    "tracks": { "body": { "y": [0, 1, 0], "scale": [1, 3, 1], "ease": "linear" },
                                "tail": { "x": [1] } },
                    "transitions": [{ "to": "hit", "when": "struck" }] },
          "hit": { "length": 0.5, "next": "idle", "tracks": { "body": { "at": [0, 0.8], "angle": [0, 90] } } },
          "dead": { "transitions": [{ "to": "tomb", "when": "buried", "atEnd": true }] },
          "tomb": {} } }
        """;

    private readonly Animator _animator;
    private readonly Transform _body;
    private readonly Ear _ear;

    public AnimatorTests()
    {
        Assets.Add("Figure.animator", Figure);
        // Overrides only the length of "dead"; its transition to "tomb" comes from the base, and
        // the states keep their base order, which is why Clips[2] is "dead" in the tests below.
        Assets.Add("Hero.animator", """{ "extends": "Figure.animator", "states": { "dead": { "length": 0.25 } } }""");
        // The rest pose is deliberately not neutral, so that added and multiplied values can be
        // told apart from absolute ones. There is no child "tail", so the idle track of that name
        // has nothing to move and must do no harm.
        _animator = Spawn("""
            { "components": { "Animator": { "controller": "Hero.animator" } },
              "children": [{ "name": "body", "position": [5, 2, 0], "scale": 2 }] }
            """).GetComponent<Animator>()!;
        _body = _animator.Transform.Find("body")!;
        _ear = _animator.SceneObject.AddComponent<Ear>();
    }

    [Fact]
    public void PosesRelativeToRestAndReturnsToRestBetweenStates()
    {
        // 2.5 seconds is a quarter into the second pass, so y is 0.5 and scale is 2. The first is
        // added to the rest height of 2, the second multiplies the rest scale of 2, and z keeps
        // its rest value.
        Engine.Step(2.5f);
        Assert.Equal((new Vector3(5, 2.5f, 0), new Vector3(4, 4, 2)), (_body.LocalPosition, _body.LocalScale));

        _animator.Play("hit");
        // 0.2 of 0.5 seconds is 0.4 of the clip, half-way to the key at 0.8, hence 45 degrees.
        // "hit" has no position or scale, so both must be back at rest.
        Engine.Step(0.2f);
        Assert.Equal((new Vector3(5, 2, 0), new Vector3(2, 2, 2)), (_body.LocalPosition, _body.LocalScale));
        Assert.Equal(45, _body.LocalEulerAngles.z, 0.01f);
    }

    [Fact]
    public void TimeGrowsPastTheEndAndOnlyAKnownStateRestartsIt()
    {
        _animator.Play("dead");
        _animator.Speed = 2;
        // At double speed each quarter second plays half a second, two lengths of "dead", so this
        // call and the engine step add up to 4. The Play calls between them name no state and must
        // not reset that.
        _animator.Advance(0.25f);
        _animator.Play(0);
        _animator.Play("unknown");
        Engine.Step(0.25f);
        Assert.Equal(new AnimatorState(Animator.Hash("dead"), 4, 0.25f, false), _animator.CurrentState);

        _animator.Play("dead");
        Assert.Equal(0, _animator.CurrentState.NormalizedTime);
        _animator.SceneObject.SetActive(false);
        _animator.SceneObject.SetActive(true);
        Assert.True(_animator.CurrentState.IsName("idle"));
    }

    [Fact]
    public void ATriggerIsUsedUpAndTheEndOfAClipIsSeenBeforeItsSuccessor()
    {
        _animator.SetTrigger("struck");
        StepSeconds(0.5f);
        Assert.True(_animator.CurrentState is { NormalizedTime: >= 1 } state && state.IsName("hit"));
        Assert.True(_animator.NextState.IsName("idle"));
        // Had the trigger not been used up, idle would have gone straight back to "hit".
        Step(5);
        Assert.True(_animator.CurrentState.IsName("idle"));

        _animator.SetBool("buried", true);
        _animator.Play("dead");
        // The condition already holds, but "atEnd" keeps "dead" until its 0.25 seconds are over:
        // ten frames fall short of that, twenty go past it.
        Step(10);
        Assert.True(_animator.CurrentState.IsName("dead"));
        Step(10);
        Assert.True(_animator.CurrentState.IsName("tomb"));
    }

    [Fact]
    public void EventsFireOnceAPassAtBothEndsAndCanBeAddedWhilePlaying()
    {
        Engine.Step(1);
        Engine.Step(1);
        // Reaches 5 seconds. The passes start at 0, 2 and 4 and end at 2 and 4, which makes three
        // "left" and two "right".
        Engine.Step(3);
        Assert.Equal(["left", "right", "left", "right", "left"], _ear.Heard);

        var dead = _animator.Controller!.Clips[2];
        dead.AddEvent(new ClipEvent(dead.Length, "end", "dispose"));
        _ear.Heard.Clear();
        _animator.Play("dead");
        // Four lengths of a clip that doesn't loop: time grows on past the end, yet the event at
        // the end fires once.
        StepSeconds(1);
        Assert.Equal(["dispose"], _ear.Heard);
    }

    [Fact]
    public void AHandlerThatDestroysTheObjectEndsTheEvents()
    {
        _ear.Then = _animator.SceneObject.DestroyNow;
        Engine.Step(10);
        Assert.Equal(["left"], _ear.Heard);
    }

    [Fact]
    public void ShowsEachPictureForItsShareAndGivesColourAndPictureBack()
    {
        var sprites = Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(1, 1), Vector2.Zero)).ToArray();
        var renderer = _body.SceneObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprites[0];
        var dead = _animator.Controller!.Clips[2];
        dead.Tracks["body"] = new Track { Sprite = sprites[1..], Alpha = [1, 0], Ease = Ease.Linear };

        // Starts at 0.4 of the clip; advancing by zero applies the pose without moving time. Alpha
        // is then 1 - 0.4, and the first of two pictures holds until 0.5.
        _animator.Play("dead", 0.4f);
        _animator.Advance(0);
        Assert.Equal((sprites[1], 0.6f), (renderer.Sprite, renderer.Color.a));
        // 0.05 of 0.25 seconds adds 0.2, which reaches 0.6 and so the second picture.
        _animator.Advance(0.05f);
        Assert.Same(sprites[2], renderer.Sprite);
        _animator.Play("idle");
        Assert.Equal((sprites[0], Color.White), (renderer.Sprite, renderer.Color));
    }

    /// <summary>
    /// Each case is merged into the inherited idle state, so the last one sets two times against
    /// the three inherited values of "y" and "scale", and the event at 3 lies beyond the inherited
    /// length of 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "next": "nap" }""", "states.idle: there is no state \"nap\"")]
    [InlineData("""{ "length": 0 }""", "states.idle: the length")]
    [InlineData("""{ "events": [[3, "late"]] }""", "states.idle: each event")]
    [InlineData("""{ "tracks": { "body": { "at": [0, 1] } } }""", "states.idle.tracks.body: \"at\" has 2 times")]
    public void FaultsAreReportedWithFileAndPlace(string idle, string expected)
    {
        Assets.Add("Broken.animator", $$"""{ "extends": "Figure.animator", "states": { "idle": {{idle}} } }""");
        var error = Assert.Throws<ContentException>(() => Assets.Load<AnimatorController>("Broken.animator"));
        Assert.Contains("Broken.animator", error.Message);
        Assert.Contains(expected, error.Message);
    }

    private sealed class Ear : Component, IAnimationEventHandler
    {
        public List<string> Heard { get; } = [];

        public Action? Then { get; set; }

        public void OnAnimationEvent(string name, string text)
        {
            // Records before calling Then, so that the event whose handler destroys the object is
            // still counted.
            Heard.Add(text);
            Then?.Invoke();
        }
    }
}
