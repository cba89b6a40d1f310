using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Tests.Ui;

public sealed class LabelTests : CanvasTest
{
    [Fact]
    public void ALabelMadeAfterOneWasDestroyedShowsItsOwnTextAndTheDestroyedOneStillMeasuresItsOwn()
    {
        var gone = Add<Label>(300, 50);
        gone.Text = "一二三";
        var (goneWidth, goneQuads) = (gone.PreferredWidth, gone.Mesh.VertexCount);
        gone.SceneObject.Destroy();
        Step(1);

        var (after, alone) = (Add<Label>(300, 50), Add<Label>(300, 50));
        after.Text = alone.Text = "一";

        Assert.Equal(alone.PreferredWidth, after.PreferredWidth);
        Assert.Equal(alone.Mesh.Vertices.ToArray(), after.Mesh.Vertices.ToArray());
        Assert.Equal(3 * after.Mesh.VertexCount, goneQuads);
        Assert.Equal(goneWidth, gone.PreferredWidth);

        // Reading the destroyed label's mesh fills one of its own, not the one that the new label now draws.
        Assert.Equal(goneQuads, gone.Mesh.VertexCount);
        Assert.Equal(alone.Mesh.Vertices.ToArray(), after.Mesh.Vertices.ToArray());
    }

    [Theory]
    [InlineData("WWWWWWWWWWWW")]
    [InlineData("泉水干涸了泉水干涸了泉水")]
    [InlineData("Bram the Bold, of Emberwick")]
    public void ATextTooWideForItsBoxShrinksToFitItAndGrowsBackInAWiderOne(string name)
    {
        var (label, plain) = (Name(name, 200), Name(name, 200));
        plain.ShrinksToFit = false;
        Assert.True(plain.PreferredWidth > 200, $"{name} should not fit at its own size");

        Assert.InRange(label.PreferredWidth, 190, 200);
        Assert.InRange(Width(label), 0.9f * Width(plain) * 200 / plain.PreferredWidth, 200 * 1.1f);

        label.RectTransform.SizeOffset = new Vector2(1000, 50);
        Assert.Equal(plain.PreferredWidth, label.PreferredWidth);
        Assert.Equal(plain.Mesh.Vertices.ToArray(), label.Mesh.Vertices.ToArray());
    }

    [Fact]
    public void ATextThatFitsKeepsItsSize()
    {
        var (label, plain) = (Name("Bob", 200), Name("Bob", 200));
        plain.ShrinksToFit = false;

        Assert.Equal(plain.Mesh.Vertices.ToArray(), label.Mesh.Vertices.ToArray());
    }

    private Label Name(string text, float width)
    {
        var label = Add<Label>(width, 50);
        (label.Wraps, label.ShrinksToFit, label.FontSize, label.Text) = (false, true, 28, text);
        return label;
    }

    private static float Width(Label label)
    {
        var xs = label.Mesh.Vertices.ToArray().Select(vertex => vertex.Position.x).ToList();
        return xs.Max() - xs.Min();
    }
}
