namespace Wayfarer.World;

/// <summary>The guide whose errand ends the story's opening.</summary>
public class GuideSeven : Npc
{
    public override void OnFeedOver()
    {
        base.OnFeedOver();
        BattleEvent.StoryIndexChange((int)StoryStateEnum.BuildVillage);
        Lua4CS.ReqNpcOp(config.id);
    }
}
