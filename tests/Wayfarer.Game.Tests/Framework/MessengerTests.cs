/*
 * Checks the event bus and its smaller relatives: a callback invoker, a reference count and a
 * timer that fires at time points. Callbacks made by Hear add a word to one shared list, so its
 * content shows which ran and in what order. The bus is static and has to be cleared after each
 * test.
 */
using Framework;
using Framework.Event;
using Bus = Framework.Event.Messenger<string>;

namespace Wayfarer.Game.Tests.Framework;

public class MessengerTests : GameTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void ChangesDuringABroadcastWaitForTheOutermostOne()
    {
        Action later = Hear("later"), once = null!;
        once = () =>
        {
            // The removals wait, so the nested broadcast still reaches both listeners. "once" is
            // silent the second time, since something has been heard by then, and "later" is heard
            // twice. After the outer broadcast both are gone and "added" is in place for the next
            // one.
            Bus.Remove("key", once);
            Bus.Remove("key", later);
            if (_heard.Count == 0)
            {
                Hear("once")();
                Bus.Broadcast("key");
                Bus.Listen("key", Hear("added"));
            }
        };
        Bus.Listen("key", once);
        Bus.Listen("key", later);

        Bus.Broadcast("key");
        Bus.Broadcast("key");
        Assert.Equal(["once", "later", "later", "added"], _heard);
    }

    [Fact]
    public void AKeyHasOneKindOfListenerAndAFailingOneStays()
    {
        Bus.Listen("key", Fail);
        Bus.Listen("key", Hear("plain"));
        // The key already has listeners without an argument, so this one is refused with an error
        // and not added.
        Bus.Listen<string>("key", _heard.Add);
        ExpectError("inconsistent signature for event type key");
        Bus.Broadcast("key");
        Bus.Broadcast("key");
        Assert.Equal((2, 2), (ExpectError("broken"), ExpectError("key")));

        // This broadcast reaches nobody. It clears the key of its plain listeners, and only then
        // is a listener with a string accepted.
        Bus.Broadcast("key", "drops the plain listeners");
        Bus.Listen<string>("key", _heard.Add);
        Bus.Broadcast("key", "text");
        Assert.Equal(["plain", "plain", "text"], _heard);
    }

    [Fact]
    public void ADroppedKeysRemovalsSpareItsLaterListeners()
    {
        var doomed = Hear("doomed");
        Bus.Listen("key", doomed);
        Bus.Listen("key", () =>
        {
            // This removal is still waiting when the key is dropped, and it must not be applied to
            // the listener added after that.
            Bus.Remove("key", doomed);
            Bus.RemoveMsg("key");
            Bus.Listen("key", Hear("new"));
        });
        Bus.Broadcast("key");
        Bus.Broadcast("key");
        Assert.Equal(["doomed", "new"], _heard);
    }

    [Fact]
    public void AListOfCallbacksLosesThoseThatFail()
    {
        List<Action> callbacks = [Hear("first"), Fail, null!, Hear("last")];
        Invoker.Invoke(callbacks);
        Invoker.Invoke(callbacks);
        Assert.Equal(["first", "last", "first", "last"], _heard);
        // The failing callback and the null are both taken out on the first run, so the second
        // reports no error.
        Assert.Equal((2, 1), (callbacks.Count, ExpectError("broken")));
    }

    [Fact]
    public void ACountFiresAtZeroAndNeverGoesBelow()
    {
        var count = new RefCount(Hear("zero")) { Count = 2 };
        for (var i = 0; i < 3; i++)
            count.Minus();
        Assert.Equal(["zero"], _heard);
        // The third Minus would give -1, which is reported, and the count stays at 0 without
        // firing again.
        Assert.Equal((0, 1), (count.Count, ExpectError("出现负值:-1")));
    }

    [Fact]
    public void TimePointsFireOnceAndNeedNoCallback()
    {
        var timers = new Wayfarer.Core.BaseTimerManager();
        Array.ForEach<ulong>([1, 5, 10, 11], point => timers.Register(point));
        // Point 1 falls due before there is a callback and is used up, so it is not heard later.
        // Point 11 is not reached.
        timers.OnUpdate(1);
        Wayfarer.Core.BaseTimerManager.RegisterOnTimeCallback((point, _) => _heard.Add($"{point}"));
        timers.OnUpdate(10);
        timers.OnUpdate(10);
        Assert.Equal(["5", "10"], _heard);
    }

    // A closed generic class is beyond the fixture's reach.
    protected override void AfterShutDown() => Bus.Clear();

    private static void Fail() => throw new InvalidOperationException("broken");

    private Action Hear(string word) => () => _heard.Add(word);
}
