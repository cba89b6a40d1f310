/*
 * Drives warp lists, a mirrored grid and a prefab filler through scrolling, selection, deletion,
 * tweening and reuse. WarpList spawns a view 300 high with cells of 100, binds callbacks that
 * append to _filled and _chosen, and then loads the items. Tests clear _filled before the step
 * they care about, so that it holds only the refills caused by that step. Loading fills the first
 * cells at once, without a Step.
 */
using GameRes;
using Orvel;
using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class ListWidgetTests : UiTest
{
    private readonly List<int> _filled = [];
    private readonly List<int> _chosen = [];

    public ListWidgetTests() => SpawnUiRoot();

    [Fact]
    public void A_warp_list_keeps_cells_for_its_window_only_and_refills_what_shifts()
    {
        var list = WarpList(100);
        // Three rows fit the view, and a fourth cell covers the row that is partly visible while
        // scrolling.
        Assert.Equal([0, 1, 2, 3], _filled);
        list.ContentPosY(1000);
        _filled.Clear();
        Step();
        Assert.Equal([10, 11, 12, 13], _filled);
        // Index 0 has left the window, so GetItem gives 0 for it, and the child count shows that
        // the four cells were reused and not added to.
        Assert.Equal((0, 4), (list.GetItem(0), list.content.ChildCount));

        _filled.Clear();
        list.DelItem(12);
        Step();
        // Deleting 12 moves later items up by one, so only the cells from 12 on need new contents;
        // 10 and 11 stay as they are. The content shrinks to 99 rows of 100.
        Assert.Equal([12, 13], _filled);
        Assert.Equal(9900, list.content.Size.y);
    }

    [Fact]
    public void A_click_moves_the_selection_but_only_a_reset_clears_it()
    {
        var list = WarpList(3);
        var toggles = list.m_kItemList.ConvertAll(item => item.ItemPoolCtrl!.GetComponent<Toggle>()!);
        // The repeated 2 is a click on the item already selected. It must neither report a second
        // choice nor switch the toggle off.
        foreach (var index in new[] { 0, 2, 2 })
        {
            UiInput.Select(toggles[index].SceneObject);
            UiInput.Click(toggles[index].SceneObject);
        }

        Assert.Equal([0, 2], _chosen);
        Assert.Equal([false, false, true], toggles.Select(toggle => toggle.IsOn));
        list.ResetSelect();
        Assert.False(toggles[2].IsOn);
        // Three rows of 100 exactly fill the view of 300, so there is nothing to scroll and the
        // view is turned off.
        Assert.False(list.scrollRect.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_selected_index_is_marked_with_or_without_a_toggle_group(bool isGrouped)
    {
        var list = WarpList(100, isGrouped);
        list.SetSelectedIndex(0);
        list.SetSelectedIndex(3);
        Assert.Equal([3], Marked());

        list.ContentPosY(1000);
        Step();
        // Cell objects are reused for other indices here, so the mark must not travel with the
        // object. The list remembers index 3 itself and marks it again once it is back in view.
        Assert.Empty(Marked());
        list.ResetPos();
        Assert.Equal([3], Marked());
        list.ResetSelect();
        Assert.Empty(Marked());

        // Reads the toggles afresh on each call and reports the index a marked cell holds now, not
        // the one it had when it was selected.
        IEnumerable<int> Marked() => list.content.GetComponentsInChildren<Toggle>()
            .Where(toggle => toggle.IsOn).Select(toggle => toggle.GetComponent<PoolCtrl>()!.CurIndex);
    }

    [Fact]
    public void A_mirrored_grid_recycles_towards_the_left()
    {
        var content = Rectangle(0, 0, Rectangle(300, 100, Rectangle(300, 100)));
        RectTransform[] cells = [.. Enumerable.Range(0, 5).Select(_ => Rectangle(100, 100, content))];
        var grid = content.SceneObject.AddComponent<GridAndLoop>();
        (grid.arrangeType, grid.arrangeDir) = (GridAndLoop.ArrangeType.Vertical, GridAndLoop.ArrangeDirDefine.leftDir);
        grid.maxIndex = 50;
        grid.RequestReflesh();
        Step(2);

        // Bound only after the first layout, so the list receives just the cells that the scroll
        // recycles.
        grid.onInitializeItem = (_, _, index) => _filled.Add(index);
        grid.Position(new Vector3(450, 0, 0));
        Step(2);
        Assert.Equal([5, 6, 7], _filled);
        // Index i is at x = 50 - 100 * i. The first three cells became 5, 6 and 7, from -450 to
        // -650, while the last two kept indices 3 and 4.
        Assert.Equal([-450, -550, -650, -250, -350], cells.Select(cell => cell.LocalPosition.x));
    }

    [Fact]
    public void A_filler_reuses_its_copies_and_they_enter_one_after_another()
    {
        var filler = Rectangle(0, 0).SceneObject.AddComponent<PrefabHelper>();
        var entrance = filler.SceneObject.AddComponent<UIItemTween>();
        filler.SetPrefabObj(Assets.Template("""{"name": "Cell"}"""));
        filler.BindInitializeItem((_, cell, index, _) => entrance.UpdateItem(cell, index), null);
        filler.CheckAndCreateObjs(4);
        StepSeconds(1);
        entrance.delay = 0.5f;
        entrance.SetCount(2);
        filler.CheckAndCreateObjs(2);
        StepSeconds(0.3f);
        // The first cell enters at once and the second after the delay of 0.5 seconds, so at 0.3
        // seconds one is opaque and the other still invisible. Only two groups are found because
        // the surplus cells were switched off, not destroyed.
        Assert.Equal([1, 0], filler.GetComponentsInChildren<CanvasGroup>().Select(group => group.Alpha));
        Assert.False(filler.Transform.Find("Cell3")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_list_aims_at_rows_snaps_onto_the_nearest_and_reports_one_stop()
    {
        var list = WarpList(100);
        Step();
        list.AimAtFirstPos(21);
        // Aiming counts rows from one: row 21 starts at 20 * 100, and row 6 below at 500.
        Assert.Equal(2000, list.content.AnchoredPosition.y);
        list.RunTweenMove(null, 6, 0.2f);
        StepSeconds(0.3f);
        Assert.Equal(500, list.content.AnchoredPosition.y);

        var stops = 0;
        (list.CanLerp, list.lerpType, list.onStop) = (true, UIWarpContent.LerpType.Vertical, () => stops++);
        InputQueue.Click(Vector2.One);
        list.ContentPosY(730);
        StepSeconds(2);
        // From 730 the nearest row starts at 700. Two seconds are enough to settle and to expose a
        // stop that is reported more than once.
        Near(new(0, 700), list.content.AnchoredPosition);
        Assert.Equal(1, stops);
    }

    private UIWarpContent WarpList(int count, bool isGrouped = false)
    {
        var list = Spawn("""
            {"components": {"RectTransform": {"SizeOffset": [200, 300]}, "ScrollView": {"Content": "./Content"}},
             "children": [
                {"name": "Cell", "active": false, "components": {"RectTransform": {"Pivot": [0, 1]}, "Toggle": {}}},
                {"name": "Content", "components": {"RectTransform": {"Anchor": "TopLeft"}, "UIWarpContent": {
                    "arrangement": "Vertical", "cellHeight": 100, "visibleCount": 3,
                    "scrollRect": "../", "content": ".", "goItemPrefab": "../Cell"}}}]}
            """, UITools.GetUIRoot()).GetComponentInChildren<UIWarpContent>()!;
        // The group is set on the template before Init, so that the copies made from it belong to
        // the group as well.
        if (isGrouped)
            list.goItemPrefab.GetComponent<Toggle>()!.Group = list.SceneObject.AddComponent<ToggleGroup>();
        // The callbacks have to be bound before Init, which already fills the first cells.
        list.BindInitializeItem((_, _, index, _) => _filled.Add(index), null, (_, index) => _chosen.Add(index));
        list.Init(count);
        return list;
    }
}
