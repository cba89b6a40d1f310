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
    }
}
