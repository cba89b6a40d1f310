namespace Wayfarer.Ui;

/// <summary>A raycaster whose rank among those of other canvases is set in the template.</summary>
public class CustomGraphicRaycaster : Raycaster
{
    public int raycasterOrder;

    public override int Priority => raycasterOrder;
}
