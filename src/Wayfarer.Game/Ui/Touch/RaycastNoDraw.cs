namespace Wayfarer.Ui;

/// <summary>Catches the presses on its rectangle, whatever masks are around it, and draws nothing.</summary>
public class RaycastNoDraw : Graphic
{
    public RaycastNoDraw() => Maskable = false;

    protected override void FillMesh(Mesh mesh)
    {
    }
}
