/*
 * Spawns the configured monster at Site on the active map and sets it running. Instantiate is
 * given OnRestoreFinished, which gives the new monster its record, starts the runner and finishes
 * the effect. Finish is also passed on its own, as the last callback.
 */
namespace Wayfarer.World;

/// <summary>Has a monster appear at the trigger and run off.</summary>
public class TriggerEffect_AddTempMonster : TriggerEffect
{
    private const int RunDirectionX = 1;
    private const int RunDirectionY = 2;
    private const int RunMilliseconds = 5000;

    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        Live.Registry.Instantiate(
            CfgTbMonster.instance.GetRowData(config.effect_arg1), RumbleCampEnum.Monster, Site,
            Live.Maps.activeIndex, null, true, OnRestoreFinished, Finish);
    }

    private void OnRestoreFinished(RumbleCharacterController monster)
    {
        monster.Restore(new TempMonsterSimple
        {
            contentState = MapContentStateEnum.Normal,
            mapObjId = MapObjId.Unplaced(Live.Maps.activeIndex, MapContentEnum.Monster, config.effect_arg1),
            orgPosWS = Site,
        });

        var runner = new CharacterBehaviour_Runner();
        runner.Init(monster, [RunDirectionX, RunDirectionY, RunMilliseconds]);
        runner.OnEnter();
        // Ends the effect as the run begins, so a sequence goes on to its next step without
        // waiting out the 5000 milliseconds.
        Finish();
    }

    /// <summary>The record of a monster that neither leaves nor returns with the camera.</summary>
    public class TempMonsterSimple : RumbleCharacterSimple
    {
        public override MapContentOptEnum OnUpdate(float deltaTime, Bounds viewBounds, MapContentFull? owner) =>
            MapContentOptEnum.None;
    }
}
