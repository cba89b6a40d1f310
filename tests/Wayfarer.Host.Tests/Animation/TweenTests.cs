/*
 * Checks tweens from single easing formulas up to sequences. A test starts tweens, moves time
 * through the engine in large steps or frame by frame, and compares exact intermediate values, so
 * the expected numbers depend on the ease in use. Results come back along two shared paths: the
 * number last written by a value tween, and a list of callback names that shows both which
 * callbacks ran and in what order.
 */
using Wayfarer.Host.Animation;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Animation;

public sealed class TweenTests : HostTest
{
    private readonly Transform _target;
    private readonly List<string> _heard = [];
    /// <summary>
    /// Starts at -1, a value outside the ranges used here, so that a tween that wrote 0 differs
    /// from one that never wrote.
    /// </summary>
    private float _value = -1;

    public TweenTests() => _target = new SceneObject().Transform;

    /// <summary>
    /// For example, OutQuad at 0.25 is 1 - 0.75² = 0.4375 and InCirc at 0.6 is 1 - √(1 - 0.36) =
    /// 0.2. InBack and OutElastic must leave the range 0 to 1. The last case checks that time is
    /// clamped, as the bare sine formula would give about 1.71 at 1.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0877f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.7656f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    [InlineData(Ease.InSine, 1.5f, 1)]
    public void EasesFollowTheirFormulas(Ease ease, float time, float expected) =>
        Assert.Equal(expected, ease.Evaluate(time), 0.0001f);

    [Fact]
    public void ReadsItsStartAfterTheDelayAndEndsExactly()
    {
        var end = new Vector3(0.3f, 7.7f, 0);
        _target.TweenMove(end, 1).WithDelay(0.5f).OnComplete(Hear("complete")).OnKill(Hear("kill"));
        Engine.Step(0.25f);
        // Moved while the delay still runs, so a start read at creation would give a wrong result
        // below.
        _target.Position = new Vector3(4.3f, 0, 0);

        // One second in all, less the delay, is the middle of the tween. The default ease gives
        // 0.75 there: 4.3 - 4 * 0.75 = 1.3.
        Engine.Step(0.75f);
        Assert.Equal(1.3f, _target.Position.x, 0.0001f);

        StepSeconds(0.5f);
        // Compared without tolerance: the end must be the given value itself, not the start plus a
        // rounded difference.
        Assert.Equal((end.x, end.y), (_target.Position.x, _target.Position.y));
        Assert.Equal(["complete", "kill"], _heard);
    }

    [Fact]
    public void FadesKeepTheColourAndScrollsEndAtTheirPlace()
    {
        var view = Spawn("""
            { "components": { "RectTransform": { "sizeOffset": [100, 100] }, "ScrollView": { "content": "./Long" },
                              "Image": { "color": "#FF0000" }, "CanvasGroup": {} },
              "children": [{ "name": "Long", "components": { "RectTransform": { "sizeOffset": [100, 500] } } }] }
            """).GetComponent<ScrollView>()!;
        var (image, group) = (view.GetComponent<Image>()!, view.GetComponent<CanvasGroup>()!);

        image.TweenFade(0.5f, 1);
        group.TweenFade(0, 1);
        view.TweenScrollY(1, 1);
        // The ease gives 0.75 here, so alpha goes from 1 to 0.625 on the way to 0.5. The scroll
        // position starts at 0.5, as the content is centred, and reaches 0.875.
        Engine.Step(0.5f);
        Assert.Equal((new Color(1, 0, 0, 0.625f), 0.25f, 0.875f), (image.Color, group.Alpha, view.VerticalPosition));

        Engine.Step(0.5f);
        // Content of 500 in a view of 100 leaves 400 to scroll, 200 to either side of the centre.
        Assert.Equal(-200, view.Content!.AnchoredPosition.y);
    }

    [Fact]
    public void PausesCompletesAndThenIsInert()
    {
        var tween = Linear(0, 10, 1).OnComplete(Hear("complete")).OnKill(Hear("kill"));
        Engine.Step(0.2f);
        tween.Pause();
        Engine.Step(5);
        tween.Play();
        Engine.Step(0.1f);
        Assert.Equal(3, _value, 0.0001f);

        tween.Complete();
        Assert.Equal(10, _value);
        // The tween is over, so these calls must neither restart it nor repeat a callback.
        tween.Play();
        tween.Complete();
        tween.Kill();
        Assert.False(tween.IsPlaying);
        Assert.Equal(["complete", "kill"], _heard);
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10)]
    [InlineData(LoopMode.BackAndForth, 7.5f, 0)]
    public void LoopsAtAGivenSpeed(LoopMode mode, float inSecondPass, float atEnd)
    {
        // BySpeed reads the 5 as units a second, so a pass over 10 units takes 2 seconds. At 2.5
        // seconds the second pass is a quarter done: 2.5 when restarting, 7.5 on the way back.
        var tween = Linear(0, 10, 5).BySpeed().WithLoops(2, mode);
        Engine.Step(2.5f);
        Assert.Equal(inSecondPass, _value, 0.0001f);
        Engine.Step(1.5f);
        Assert.Equal((atEnd, false), (_value, tween.IsActive));
    }

    [Fact]
    public void DelayedCallsKeepTheirOrderIgnoreTheTimeScaleAndAreNeverSynchronous()
    {
        Clock.TimeScale = 0;
        Linear(0, 1, 1);
        Tweens.Delay(0.2f, () => Tweens.Delay(0, Hear("nested")));
        Tweens.Delay(0.2f, Hear("first"));
        Tweens.Delay(0, Hear("second"));
        Assert.Empty(_heard);

        // Both delays run out within this one step, and the calls come in the order they were
        // made, not by due time. The nested delay is created during the step and so waits for the
        // next.
        Engine.Step(0.3f);
        Assert.Equal(["first", "second"], _heard);
        Step();
        Assert.Equal("nested", _heard[^1]);
        // The scaled tween stands at its start, having written 0 but made no progress.
        Assert.Equal(0, _value);
    }

    [Fact]
    public void DiesWithItsTargetItsOwnerOrItsOwnException()
    {
        var owner = new object();
        _target.TweenScale(2, 1).OnComplete(Hear("complete")).OnKill(Hear("target"));
        Linear(0, 1, 1).OwnedBy(owner).OnKill(Hear("owner"));
        Tweens.Value(0, 1, 1, _ => throw new InvalidOperationException("broken")).OnKill(Hear("exception"));
        // Comes after the throwing tween, to show that one exception doesn't keep later tweens
        // from running.
        Tweens.Value(0, 5, 0, value => _value = value);

        Tweens.KillOwnedBy(owner);
        _target.SceneObject.DestroyNow();
        StepSeconds(2);

        Assert.Equal(["owner", "target", "exception"], _heard);
        Assert.Equal(1, ExpectError("broken"));
        Assert.Equal(5, _value);
    }

    [Fact]
    public void ASequenceStartsEachPartFromWhereTheLastOneEndedInEveryPass()
    {
        Tweens.Sequence()
            .Append(_target.TweenLocalMove(new Vector3(4, 0, 0), 1))
            .Join(Linear(0, 1, 0.5f))
            .AppendCall(Hear("between"))
            .Append(_target.TweenLocalMove(new Vector3(4, 8, 0), 1).WithEase(Ease.Linear))
            .WithLoops(2)
            .OnComplete(Hear("complete"));

        // The second move is half done; the joined tween ended at 0.5 seconds and holds its last
        // value.
        Engine.Step(1.5f);
        Assert.Equal((new Vector3(4, 4, 0), 1), (_target.LocalPosition, _value));
        // At 2.25 seconds the second pass is a quarter through its first move, which starts from
        // the origin again: 4 * 0.4375 = 1.75.
        Engine.Step(0.75f);
        Assert.Equal((new Vector3(1.75f, 0, 0), 0.5f), (_target.LocalPosition, _value));
        Engine.Step(10);
        Assert.Equal(new Vector3(4, 8, 0), _target.LocalPosition);
        Assert.Equal(["between", "between", "complete"], _heard);
    }

    [Fact]
    public void ASequenceCannotContainItself()
    {
        var inner = Tweens.Sequence();
        var outer = Tweens.Sequence().Append(inner);

        Assert.Throws<ArgumentException>(() => outer.Append(outer));
        // The indirect case: outer already holds inner, so this would close a circle.
        Assert.Throws<ArgumentException>(() => inner.Join(outer));
    }

    [Fact]
    public void JumpsInAnArcAndTurnsTheShorterWay()
    {
        _target.LocalEulerAngles = new Vector3(0, 0, -6);
        // From -6 to 10 is 16 degrees, with 2 in the middle; turning through 354 the long way
        // would be at 182.
        _target.TweenLocalRotate(new Vector3(0, 0, 10), 1).WithEase(Ease.Linear);
        _target.TweenJump(new Vector3(4, 0, 0), height: 2, jumps: 1, duration: 1);
        Engine.Step(0.5f);
        Assert.Equal(new Vector3(2, 2, 0), _target.Position);
        Assert.Equal(2, _target.EulerAngles.z, 0.001f);
    }

    private Tween Linear(float from, float to, float duration) =>
        Tweens.Value(from, to, duration, value => _value = value).WithEase(Ease.Linear);

    private Action Hear(string what) => () => _heard.Add(what);
}
