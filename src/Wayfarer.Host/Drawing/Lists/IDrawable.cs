namespace Wayfarer.Host.Drawing;

/// <summary>
/// Something that takes one place in a camera's sorted list: a renderer, or a canvas with all its graphics. It is
/// drawn between <see cref="Stage.Add"/> and <see cref="Stage.Remove"/>.
/// </summary>
public interface IDrawable
{
    /// <summary>The group that it is sorted in, or null to be sorted among everything else.</summary>
    SortingGroup? Group => null;

    /// <summary>
    /// One bit for each layer on which it may be seen; a camera that sees none of them passes it over. All of them
    /// leave it to <see cref="TrySort"/>, even for a camera that sees no layer, as the one over the screen does.
    /// </summary>
    int Layers => Host.Layers.All;

    /// <summary>Asks the cache for what the two calls below read besides the drawable, once it has come itself.</summary>
    void FetchParts()
    {
    }

    /// <summary>Gives its place in the view, or false if that camera does not see it.</summary>
    bool TrySort(CameraView view, out SortKey key);

    /// <summary>
    /// Adds its triangles to the list, which starts with no clip and no stencil. It comes after
    /// <see cref="TrySort"/> has placed it in the list's view, with nothing moved in between.
    /// </summary>
    void Draw(DrawList list);
}
