namespace Wayfarer.Ui;

/// <summary>Catches the presses on its rectangle, within the masks around it, and draws nothing.</summary>
public class NoDrawBlock : Graphic
{
    protected override void FillMesh(Mesh mesh)
    {
    }
}
