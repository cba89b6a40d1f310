/*
 * Takes each point as stored, already in the object's own space.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Draws a rigid mesh.</summary>
public sealed class MeshRenderer : MeshRendererBase
{
    private protected override Vector3 PointOf(MeshPart part, int index) => part.Points[index];
}
