using Wayfarer.Host.Drawing;

namespace Wayfarer.Host.Ui;

/// <summary>Changes the mesh of the graphic on its object after each fill.</summary>
public interface IMeshModifier
{
    void ModifyMesh(Mesh mesh);
}
