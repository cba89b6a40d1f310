/*
 * Checks that recycling lists show the right item in the right place, both under long random use
 * and in worked single cases. The random test builds a ListRig, then alternates between letting
 * frames pass, comparing the cells in view with the rig's own geometry, and applying an operation
 * picked by Operate. Each operation's name goes into a history that is printed on failure. The
 * remaining tests fix exact numbers for deferred requests, row heights, aiming limits, sticky
 * headers and the map view.
 */
using Orvel;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;
using Kind = Wayfarer.Game.Tests.Ui.ListRig.Kind;

namespace Wayfarer.Game.Tests.Ui;

public class RecyclingTests : UiTest
{
    [Theory]
    [InlineData("Grid", 1, false)]
    [InlineData("Grid", 3, false)]
    [InlineData("Grid", 2, true)]
    [InlineData("Adaptive", 2, false)]
    [InlineData("Adaptive", 1, true)]
    [InlineData("Dynamic", 1, false)]
    [InlineData("Dynamic", 3, false)]
    [InlineData("Dynamic", 2, true)]
    [InlineData("Warp", 1, false)]
    [InlineData("Warp", 3, false)]
    [InlineData("Warp", 1, true)]
    [InlineData("Grouped", 1, false)]
    public void After_any_mix_of_operations_each_place_in_view_shows_its_own_index(
        string kind, int columns, bool horizontal)
    {
        // The counts cover an empty list, one item, lists around the size of the window, and 101,
        // which leaves the last line incomplete with 2 or 3 columns.
        foreach (var count in new[] { 0, 1, 7, 50, 101 })
        {
            // Seeded with the count, so a failing run repeats exactly.
            var random = new Random(count);
            var rig = new ListRig(Enum.Parse<Kind>(kind), count, columns, horizontal);
            List<string> history = [$"{count} items"];
            for (var i = 0; i < 120; i++)
            {
                // Refresh requests are carried out on a later physics step and not at once, so
                // checking sooner would see the state before the operation.
                Step(4);
                AssertShowsItsOwnIndices(rig, history);
                history.Add(Operate(rig, random));
            }

            // Removes the whole screen, so that the lists of earlier counts do not go on running
            // beside the next one.
            rig.View.Transform.Root.SceneObject.DestroyNow();
        }
    }

    [Fact]
    public void Requests_wait_for_one_physics_step_and_only_the_last_callback_runs()
    {
        var rig = new ListRig(Kind.Grid, 50);
        var (grid, done) = ((GridAndLoop)rig.List, new List<string>());
        grid.RequestReflesh(() => done.Add("refresh"));
        grid.RequestRestPosition(() => done.Add($"layout after {rig.Fills} fills"));
        Step(6);
        // The later request replaces the earlier callback. The text is built when the callback
        // runs, and its 6 shows that the requests made so far led to one fill for each of the
        // grid's six cells.
        Assert.Equal(["layout after 6 fills"], done);

        List<(bool, int)> entered = [];
        grid.RegisterEnterEvent((isEnter, cell) => entered.Add((isEnter, cell)));
        grid.RequestWrapContent(new Vector2(0, 150));
        Assert.Empty(entered);
        Step(2);
        // Scrolled by 150, the first row, which ends at 100, is out of view, so cell 0 reports
        // that it left. The event comes only with the steps, not with the request.
        Assert.Contains((false, 0), entered);
    }

    [Fact]
    public void A_grid_with_empty_cells_says_so_and_never_lays_out()
    {
        var grid = Rectangle(0, 0, ListRig.Part(ListRig.Part(null, 9), 9)).SceneObject.AddComponent<GridAndLoop>();
        grid.cell_x = 0;
        Step(5);
        Assert.Equal(1, ExpectError("cell_x(0)不能为0， cell_y(100)不能为0"));
        // The request stays pending because the layout is refused, yet the error is logged once
        // over five steps and not on each of them.
        Assert.True(grid._requestRestPosition);
    }

    [Fact]
    public void Fixed_rows_are_as_high_as_their_highest_cell_and_show_only_in_view()
    {
        var view = ListRig.Part(null, 300).SceneObject.AddComponent<ScrollView>();
        view.RectTransform.Pivot = Vector2.One / 2;
        var content = view.Content = ListRig.Part(ListRig.Part(view.Transform, 300), 300);
        RectTransform[] cells = [.. new[] { 50, 200, 150, 10, 80 }.Select(size => ListRig.Part(content, size))];
        var rows = content.SceneObject.AddComponent<MultipleAndVerticalLoop>();
        rows.ConstraintCount = 2;
        Step(3);
        // Two columns pair the sizes as (50, 200), (150, 10) and (80), so the rows are 200, 150
        // and 80 high and start at 0, 200 and 350. The total is 430, and the last row starts below
        // the view of 300, so its cell is hidden.
        Assert.Equal([0, 0, -200, -200, -350], cells.Select(cell => cell.LocalPosition.y));
        Assert.Equal((430, false), (content.Size.y, cells[4].SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_warp_list_takes_a_count_above_its_records_and_aims_within_a_limit_of_zero()
    {
        var rig = new ListRig(Kind.Warp, 3, horizontal: true);
        var list = (UIWarpContent)rig.List;
        list.AimAtFirstPos(2);
        StepSeconds(0.6f);
        // Three cells of 100 fill the view exactly, so the furthest scroll is 0 and aiming at the
        // second item must not move the list.
        Assert.Equal(0, rig.Scrolled);

        list.setDataCount(10);
        list.AimAtFirstPos(8);
        StepSeconds(0.6f);
        // Ten items are 1000 long, so the limit is 1000 - 300 = 700, which is also where the
        // eighth item starts. Index 9 is then in view and must have a cell.
        Assert.Equal(700, rig.Scrolled, 0.1f);
        Assert.NotEqual(0, list.GetItem(9));
    }

    [Fact]
    public void An_open_groups_header_sticks_until_its_last_item_pushes_it_away()
    {
        var rig = new ListRig(Kind.Grouped, 0);
        var list = (UIGroupWarpContent)rig.List;
        list.headerHeight = 50;
        list.Init([4, 6]);
        list.ClickHeader(0);
        list.ClickHeader(1);
        // Two headers of 50 and ten items of 100 make 1100. Items are numbered through the groups:
        // 0 to 3 are in the first, so 5 is the second item of group 1, and 10 is past the end and
        // gives -1.
        Assert.Equal((1100, 1, 1, -1), (rig.Content.Size.y, list.GetItemGroupId(5), list.GetItemIndexInGroup(5),
            list.GetItemGroupId(10)));

        // The first group ends at 50 + 4 * 100 = 450. Its header sticks to the scroll position at
        // 130, but at 420 it can be no lower than 400, where its 50 still fit above the next
        // header.
        foreach (var (scrolled, headerAt) in new[] { (130, 130), (420, 400) })
        {
            rig.Scrolled = scrolled;
            Step();
            Assert.Equal(headerAt, rig.StartOf(list.groupList[0].ItemPoolCtrl!.SceneObject));
        }

        list.ClickHeader(1);
        Assert.All(list.groupList[1].ChildItemList!, item => Assert.Null(item.ItemPoolCtrl));
        Assert.Equal(500, rig.Content.Size.y);
    }

    [Fact]
    public void A_map_gives_each_cell_in_view_an_object_of_its_own_also_after_a_second_init()
    {
        var map = Spawn("""
            {"components": {"RectTransform": {"SizeOffset": [150, 150], "Pivot": [0, 0]},
              "ScrollView": {"Content": "./Map"},
              "MapScrollView": {"mapContent": "./Map", "itemContent": "./Pins", "prefabMap": "./Cell",
                "prefabItems": ["./Pin"], "enumGrid": "GridHorizontal", "intGridColumn": 3}},
             "children": [
              {"name": "Map", "components": {"RectTransform": {"Anchor": "BottomLeft"}}},
              {"name": "Pins", "components": {"RectTransform": {"Anchor": "BottomLeft"}}},
              {"name": "Cell", "active": false, "components": {"RectTransform": {"Anchor": "BottomLeft"}}},
              {"name": "Pin", "active": false, "components": {"RectTransform": {}}}]}
            """).GetComponent<MapScrollView>()!;
        var calls = 0;
        map.RegisterOnDrag(null, _ =>
        {
            // The map leaves the visibility test to this callback: it asks for each of the nine
            // cells, which are numbered from 1, and counts how often it runs.
            calls++;
            for (var cell = 1; cell <= 9; cell++)
                map.CheckMapInView(cell, 100, 100);
        });
        List<Vector2> sizes = [.. Enumerable.Repeat(Vector2.One * 100, 9)];
        map.Init(sizes);
        Assert.Equal([1, 2, 4, 5], map.dicMapCell.Keys.Order());
        // The view is 150 wide, so an item starting at 150 only touches its edge and counts as
        // outside, while one at 149 is inside.
        Assert.Null(map.CheckItemInView(1, 150, 50, 0));
        Assert.NotNull(map.CheckItemInView(1, 149, 50, 0));

        map.TriggerCallback(map.ve2LastScrollPos + Vector2.One * 0.01f);
        // A move of 0.01 is too small to run the callback again, so the only call is the one from
        // Init.
        Assert.Equal(1, calls);
        map.Init(sizes);
        map.FollowItemCell(new Vector2(290, 150));
        Step(2);
        // Centring on (290, 150) asks for a corner at (215, 75), but the map is 300 wide and the
        // view 150, so x stops at 150. That view spans columns 2 and 3 and parts of all three
        // rows.
        Near(new Vector2(-150, -75), map.itemContent.AnchoredPosition);
        Assert.Equal([2, 3, 5, 6, 8, 9], map.dicMapCell.Keys.Order());
        // Six different objects for six cells show that the second Init did not hand one pooled
        // object to two cells.
        Assert.Equal(6, map.dicMapCell.Values.Select(cell => cell.goCell).Distinct().Count());
    }

    /// <summary>
    /// Picks and runs one random operation and returns its name for the history. The index and the
    /// distance are drawn even when the chosen operation uses neither; changing the number or order
    /// of draws changes the sequence for every seed. The index may equal Count, one past the end,
    /// and a delete on an empty list becomes an insert.
    /// </summary>
    private static string Operate(ListRig rig, Random random)
    {
        var (index, way) = (random.Next(rig.Count + 1), random.Next(-450, 650));
        (string Name, Action Run)[] operations =
        [
            ($"scroll by {way}", () => rig.Scrolled += way),
            ($"nudge by {way / 7}", () => rig.Scrolled += way / 7),
            ($"jump to {index}", () => rig.JumpTo(index)),
            ("insert", () => rig.Resize(1)),
            ("delete", () => rig.Resize(rig.Count > 0 ? -1 : 1)),
        ];
        var (name, run) = operations[random.Next(operations.Length)];
        run();
        return name;
    }

    /// <summary>
    /// Checks two things: each active cell with a valid index sits at the start of that index's
    /// line, within 0.1, and each index clearly in view is shown by exactly one cell, so duplicates
    /// fail as well as gaps.
    /// </summary>
    private static void AssertShowsItsOwnIndices(ListRig rig, List<string> history)
    {
        // The dynamic loop may leave the last quarter of a row empty at either edge.
        const float Margin = 31;
        // A quarter of the highest row, 120, is 30, so a margin of 31 excuses lines that reach
        // less than that into the view. Unscrolled, a line counts only if it ends after 31 and
        // starts before 269.
        bool IsInView(float start, float end) =>
            end > rig.Scrolled + Margin && start < rig.Scrolled + ListRig.ViewSize - Margin;

        var shown = rig.Filled
            .Where(cell => cell.Key.IsActive && cell.Value >= 0 && cell.Value < rig.Count)
            .Select(cell => (Index: cell.Value, Start: rig.StartOf(cell.Key)))
            .ToList();
        var story = $"Shown {string.Join(' ', shown)} at {rig.Scrolled} after: {string.Join(", ", history)}";
        Assert.True(shown.All(cell => Math.Abs(cell.Start - rig.StartOfLine(rig.LineOf(cell.Index))) < 0.1f), story);
        for (var index = 0; index < rig.Count; index++)
        {
            // The start of the next line serves as the end of this one, which also holds for rows
            // of different heights.
            if (IsInView(rig.StartOfLine(rig.LineOf(index)), rig.StartOfLine(rig.LineOf(index) + 1)))
                Assert.True(shown.Count(cell => cell.Index == index) == 1, $"Index {index} is missing. {story}");
        }
    }
}
