/*
 * Checks the local save: choosing between its two stored forms, keeping line-ups apart from the
 * caller's lists, and paying for needs out of the bag. All tests work on the shared
 * LocalSave.Instance.
 */
using Wayfarer.Presentation;
using Wayfarer.World;

namespace Wayfarer.Game.Tests.World;

public class LocalSaveTests : GameTest
{
    // {"storyIndex":1} in the older form.
    private const string OldSave = "eyJzdG9yeUluZGV4IjoxfQ==";

    private static LocalSave Save => LocalSave.Instance;

    [Theory]
    [InlineData(null, null, 0)]
    [InlineData("", """{"storyIndex":2}""", 2)]
    [InlineData(OldSave, "", 1)]
    [InlineData(OldSave, """{"storyIndex":3}""", 3)]
    [InlineData(OldSave, "null", 0)]
    [InlineData("not base64!", null, 0)]
    [InlineData(null, """{"storyIndex":""", 0)]
    public void TheNewFormWinsAndAnUnreadableSaveStartsAfresh(string? json, string? newJson, int storyIndex)
    {
        // Loading 4 first shows that an unreadable save resets the state instead of leaving the
        // previous one.
        Save.LoadData(null, """{"storyIndex":4}""");
        Save.LoadData(json, newJson);

        Assert.Equal(storyIndex, Save.GetStoryIndex());
    }

    [Fact]
    public void ALineUpIsCopiedInAndOut()
    {
        List<int> heroes = [11, 12];
        Save.SetInBattleHeros(1, heroes, 12);
        heroes.Add(13);

        Save.GetInBattleHeros(1, ref heroes, out var leader);
        Assert.Equal([11, 12], heroes);
        Assert.Equal(12, leader);

        // Asking for a map without a line-up empties the caller's list; the last assertion shows
        // that this was not the stored list.
        Save.GetInBattleHeros(2, ref heroes, out leader);
        Assert.Empty(heroes);
        Assert.Equal(0, leader);
        Assert.Equal([11, 12], Save.inBattleHeros[1].groups);
    }

    /// <summary>
    /// The need is 5: a bag of 7 pays it and keeps 2, while a bag of 3 pays all it has and leaves 2
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 2, true)]
    [InlineData(5, 0, 0, true)]
    [InlineData(3, 2, 0, true)]
    [InlineData(0, 5, 0, false)]
    public void FeedingPaysWhatTheBagHolds(int owned, int stillNeeded, int left, bool paysSomething)
    {
        Save.SaveBagItem(DropEnum.Item, 9, owned);
        var data = new InteractiveRuntimeData { curNeeds = [new DropInfo(DropEnum.Item, 9, 5)] };
        List<DropInfo>? before = null;

        Assert.Equal(stillNeeded == 0, data.Feed(ref before, out var changed));
        Assert.Equal(paysSomething, changed);
        // The list from before the payment must still show 5, so it cannot share its entries with
        // curNeeds.
        Assert.Equal((5, stillNeeded), (before[0].count, data.curNeeds[0].count));
        Assert.Equal(left, Save.GetBagCount(DropEnum.Item, 9));
    }
}
