using Wayfarer.Host.Input;
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public class ScrollViewTests : CanvasTest
{
    private readonly ScrollView _view;
    private readonly RectTransform _content;

    public ScrollViewTests()
    {
        _view = Add<ScrollView>(200, 400);
        _content = Add<RectTransform>(200, 10_400, _view.Transform);
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = new Vector2(0.5f, 1);
        (_view.Content, _view.Horizontal) = (_content, false);
        Step();
    }

    [Theory]
    [InlineData(ScrollEdges.Elastic, 20, 200, 5000)]
    [InlineData(ScrollEdges.Elastic, -20, 0, 0)]
    [InlineData(ScrollEdges.Clamped, -20, 0, 0)]
    public void A_fling_comes_to_an_exact_stop_within_the_ends(ScrollEdges edges, float step, float least, float most)
    {
        _view.Edges = edges;
        Press();
        for (var i = 1; i <= 5; i++)
            MoveTo(i, i * step);
        Assert.Equal(edges == ScrollEdges.Clamped, _content.AnchoredPosition == Vector2.Zero);
        Release(5, 5 * step);
        StepSeconds(6);

        var rest = _content.AnchoredPosition;
        Step();
        Assert.Equal((Vector2.Zero, rest), (_view.Velocity, _content.AnchoredPosition));
        Assert.InRange(rest.y, least - 0.02f, most + 0.02f);
        Assert.Equal(0, rest.x);
    }

    [Fact]
    public void Moves_by_code_wheel_and_bar_are_reported_once_in_the_late_frame()
    {
        var bar = Add<Scrollbar>(1, 1);
        _view.VerticalBar = bar;
        List<float> reports = [];
        _view.ValueChanged.Add(position => reports.Add(position.y));
        _view.VerticalPosition = 0;
        _content.AnchoredPosition = new Vector2(0, 7500);
        Assert.Empty(reports);
        Step(3);
        Assert.Equal([0.25f], reports);
        Assert.Equal(0.25f, bar.Value);

        bar.Value = 1;
        InputQueue.TurnWheel(Vector2.Down);
        MoveTo(50, 0);
        Near(new(0, _view.WheelStep), _content.AnchoredPosition);
    }

    [Fact]
    public void Small_content_rests_at_its_pivot()
    {
        _content.SizeOffset = new Vector2(200, 100);
        _view.VerticalPosition = 0.3f;
        Step(30);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (_content.AnchoredPosition, _view.NormalizedPosition));
    }
}
