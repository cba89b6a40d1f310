/*
 * Checks how SceneLifetime keeps track of the handlers it adds to static delegates and of delayed
 * calls, so that ending a scene takes them away. The tests put a scene handler in through
 * Subscribe and a script handler in with a plain +=, raise the event, and compare the shared
 * _calls list. Its order shows the order in which the handlers ran.
 */
using Wayfarer.Battle;
using Wayfarer.Scripting;

namespace Wayfarer.Game.Tests.Battle;

public class SceneLifetimeTests : GameTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void SubscribingAgainMovesAHandlerToTheEndInsteadOfDoublingIt()
    {
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnScene);
        BattleEvent.OnGroupDeadDel += OnScript;
        // The second Subscribe takes the first entry out and appends a new one, so the list goes
        // from scene, script to script, scene.
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnScene);

        BattleEvent.GroupDead();

        Assert.Equal(["script", "scene"], _calls);
    }

    [Fact]
    public void TheEndRemovesTheScenesHandlersFromBothHubsAndKeepsTheScripts()
    {
        BattleEvent.OnGroupDeadDel += OnScript;
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnScene);
        SceneLifetime.Subscribe(ref CS4Lua.OnEnterScene, OnScene);
        SceneLifetime.Subscribe(ref BattleEvent.OnKillStreak, OnScene);
        // This subscription is already gone when End runs, so End has to cope with one that was
        // taken back early.
        SceneLifetime.Unsubscribe(ref BattleEvent.OnKillStreak, OnScene);

        SceneLifetime.End();
        BattleEvent.GroupDead();

        Assert.Equal(["script"], _calls);
        Assert.Null(CS4Lua.OnEnterScene);
    }

    [Fact]
    public void AnOwnerEndsAllItsSubscriptionsAndNoOneElses()
    {
        var other = new Listener(_calls);
        BattleEvent.OnGroupDeadDel += OnScript;
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, OnScene);
        SceneLifetime.Subscribe(ref CS4Lua.OnEnterScene, OnScene);
        SceneLifetime.Subscribe(ref BattleEvent.OnGroupDeadDel, other.OnOther);

        // Ownership goes by the object a handler is bound to: OnScene belongs to this test,
        // OnOther to the Listener. The first raise therefore still logs script and other, the one
        // after End only script.
        SceneLifetime.UnsubscribeAll(this);
        BattleEvent.GroupDead();
        SceneLifetime.End();
        BattleEvent.GroupDead();

        Assert.Equal(["script", "other", "script"], _calls);
        Assert.Null(CS4Lua.OnEnterScene);
    }

    [Fact]
    public void DelayedCallsDoNotFireIntoTheNextScene()
    {
        for (var i = 0; i < 200; i++)
            SceneLifetime.Delay(0.1f, () => _calls.Add("old"));
        SceneLifetime.End();
        SceneLifetime.Delay(0.1f, () => _calls.Add("new"));

        // Twelve frames have to outlast the 0.1 second delay, or "new" would be missing too. The
        // old calls had the same delay, so a survivor would show up here.
        Step(12);

        Assert.Equal(["new"], _calls);
    }

    private void OnScene() => _calls.Add("scene");

    private void OnScript() => _calls.Add("script");

    private sealed class Listener(List<string> calls)
    {
        public void OnOther() => calls.Add("other");
    }
}
