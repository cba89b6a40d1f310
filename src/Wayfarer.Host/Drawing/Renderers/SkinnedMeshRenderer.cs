/*
 * Carries each point from its bone's space through the world into the object's space, so the mesh
 * bends as bones move.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>Draws a mesh whose points each follow one bone.</summary>
public sealed class SkinnedMeshRenderer : MeshRendererBase
{
    public Transform[] Bones { get; set; } = [];

    private protected override Vector3 PointOf(MeshPart part, int index) =>
        index < part.Bones.Length && (uint)part.Bones[index] < Bones.Length
            ? Transform.InverseTransformPoint(Bones[part.Bones[index]].TransformPoint(part.Points[index]))
            : part.Points[index];
}
