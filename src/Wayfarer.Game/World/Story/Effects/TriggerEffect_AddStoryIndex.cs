namespace Wayfarer.World;

/// <summary>Moves the story on by one step, and so saves it.</summary>
public class TriggerEffect_AddStoryIndex : TriggerEffect
{
    public override void DoFunction(MapTrigger? trigger, Action? onFinished)
    {
        base.DoFunction(trigger, onFinished);
        BattleEvent.StoryIndexChange(Math.Min((int)GamePlay.Instance.storyIndex + 1, (int)StoryStateEnum.BuildVillage));
        Finish();
    }
}
