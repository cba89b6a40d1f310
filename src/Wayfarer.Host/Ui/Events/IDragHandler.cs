namespace Wayfarer.Host.Ui;

/// <summary>Takes the drags that start on its object and on descendants that have no handler of their own.</summary>
public interface IDragHandler
{
    /// <summary>The pointer went down on something that may become a drag of this object.</summary>
    void OnDragArmed(PointerEvent pointer)
    {
    }

    void OnDragBegan(PointerEvent pointer)
    {
    }

    void OnDragged(PointerEvent pointer)
    {
    }

    void OnDragEnded(PointerEvent pointer)
    {
    }
}
