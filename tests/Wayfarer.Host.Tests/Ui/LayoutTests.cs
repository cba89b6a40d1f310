using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class LayoutTests : CanvasTest
{
    [Fact]
    public void Nested_groups_settle_in_one_frame_and_follow_their_children()
    {
        var column = Fitted(Add<VerticalGroup>(0, 0));
        (column.Spacing, column.Padding) = (10, new Padding(1, 2, 3, 4));
        var row = Fitted(Add<HorizontalGroup>(0, 0, column.Transform));
        var (first, second) = (Add<RectTransform>(100, 40, row.Transform), Add<RectTransform>(50, 60, row.Transform));
        var below = Add<RectTransform>(20, 20, column.Transform);
        Step();
        Near(new(153, 97), column.RectTransform.Size);
        Near(new(11, -83), below.AnchoredPosition);

        second.SetAsFirstSibling();
        Step();
        Near(new(100, -20), first.AnchoredPosition);

        second.SceneObject.SetActive(false);
        Step();
        Near(new(103, 77), column.RectTransform.Size);
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_leaves_out_ignored_children()
    {
        var grid = Add<GridGroup>(210, 0);
        grid.Spacing = new Vector2(10, 5);
        grid.SceneObject.AddComponent<SizeFitter>().FitHeight = true;
        Add<LayoutHint>(1, 1, grid.Transform).Ignore = true;
        var cells = Enumerable.Range(0, 3).Select(_ => Add<RectTransform>(1, 1, grid.Transform)).ToList();
        Layout.RebuildNow(grid.RectTransform);
        Assert.Equal([new(50, -50), new(160, -50), new(50, -155)], cells.Select(cell => cell.AnchoredPosition));
        Near(new(210, 205), grid.RectTransform.Size);
    }

    [Fact]
    public void A_fitter_that_marks_itself_while_fitting_does_not_loop()
    {
        var restless = Add<Restless>(10, 10);
        Step();
        restless.Passes.Clear();
        Layout.MarkDirty(restless.RectTransform);
        Step(3);
        Assert.Equal([Axis.Horizontal, Axis.Vertical], restless.Passes);
    }

    private static T Fitted<T>(T group) where T : LayoutGroup
    {
        var fitter = group.SceneObject.AddComponent<SizeFitter>();
        (fitter.FitWidth, fitter.FitHeight) = (true, true);
        return group;
    }

    private sealed class Restless : LayoutBehaviour, ISelfLayout
    {
        public List<Axis> Passes { get; } = [];

        public void FitSelf(Axis axis)
        {
            Passes.Add(axis);
            RectTransform.SizeOffset += Vector2.One;
            MarkLayoutDirty();
        }
    }
}
