namespace Wayfarer.World;

/// <summary>
/// The state of the story: how far the prologue has come, and the triggers that drive it on this map.
/// </summary>
public class GamePlay
{
    private static GamePlay? _instance;

    public StoryStateEnum storyIndex;
    public bool isOpenSafeZone;
    public List<MapTrigger> triggers = [];

    public static GamePlay Instance => _instance ??= new GamePlay();

    public void Init()
    {
        ClearTriggers();
        storyIndex = (StoryStateEnum)LocalSave.Instance.GetStoryIndex();
        SceneLifetime.Subscribe(ref BattleEvent.OnStroyIndexChangeDel, UpdateStoryIndex);
    }

    public bool InStoryMode() => storyIndex < StoryStateEnum.CompletePlotDialogue;

    /// <summary>Replaces the live triggers by those of a map. After the prologue, maps get none.</summary>
    public void InitMapTrigger(Map map)
    {
        ClearTriggers();
        if (!InStoryMode())
            return;

        foreach (var placed in map.triggers)
        {
            var trigger = new MapTrigger();
            trigger.Init(placed);
            triggers.Add(trigger);
        }
    }

    public void OnUpdate(float deltaTime)
    {
        foreach (var trigger in triggers.LastToFirst())
            trigger.OnUpdate(deltaTime);
    }

    public void UpdateStoryIndex(int index)
    {
        storyIndex = (StoryStateEnum)index;
        LocalSave.Instance.SetStoryIndex(index);
    }

    private void ClearTriggers()
    {
        foreach (var trigger in triggers)
            trigger.RemoveListener();
        triggers.Clear();
    }
}
