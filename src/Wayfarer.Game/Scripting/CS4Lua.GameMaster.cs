/*
 * Lets scripts change the running game directly: hero attributes, the current map and the story
 * index. Attribute changes are written straight into the current info of the party's heroes, while
 * the map and story commands go through BattleEvent.
 */
namespace Wayfarer.Scripting;

// Game-master commands.
public static partial class CS4Lua
{
    private const int StoryIndexAfterGuide = (int)StoryStateEnum.BuildVillage;

    /// <summary>Sets an attribute of a hero in the party. An id or attribute of 0 or less stands for all.</summary>
    public static void SetHeroAttrValue(int heroId, int attrType, int value)
    {
        foreach (var hero in Live.Party.GetHeros())
        {
            var description = hero.info.curInfo;
            if (heroId > 0 && heroId != description.configId)
                continue;

            if (attrType > 0)
                description.attrs[(HeroAttr)attrType] = value;
            else
                SetAllButMoveSpeed(description.attrs, value);
        }
    }

    public static void GMOpenScene(int mapId) => BattleEvent.OnSwitchMap(mapId, Vector2.Zero, isUseBornPos: true);

    public static void GMSkipGuide()
    {
        // The event and the local save get the same index, so that both stand at the same point of
        // the story.
        BattleEvent.StoryIndexChange(StoryIndexAfterGuide);
        LocalSave.Instance.SetStoryIndex(StoryIndexAfterGuide);
    }

    private static void SetAllButMoveSpeed(HeroAttrDictionary attributes, int value)
    {
        // The loop overwrites the whole range, move speed included, so the old speed is read first
        // and put back last. An attribute numbered above BossDmgDec is not reached unless the
        // loop's bound moves.
        var moveSpeed = attributes.GetValueOrDefault(HeroAttr.MoveSpeed);
        for (var attribute = HeroAttr.None; attribute <= HeroAttr.BossDmgDec; attribute++)
            attributes[attribute] = value;
        attributes[HeroAttr.MoveSpeed] = moveSpeed;
    }
}
