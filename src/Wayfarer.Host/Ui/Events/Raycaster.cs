namespace Wayfarer.Host.Ui;

/// <summary>Lets the graphics of its canvas take presses. A canvas without one is only drawn.</summary>
public class Raycaster : CanvasPart
{
    /// <summary>Hits of a higher priority come first, whatever is drawn in front.</summary>
    public virtual int Priority { get; set; }

    /// <summary>Replaces the list's content with this raycaster's own hits at a screen point, front first.</summary>
    public void HitTest(Vector2 screenPoint, List<UiHit> hits)
    {
        UiInput.HitTest(screenPoint, hits);
        hits.RemoveAll(hit => hit.Raycaster != this);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // From the first raycaster on, there is something to route the pointer to.
        Engine.Service<PointerRouter>();
    }
}
