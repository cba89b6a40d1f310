namespace Wayfarer.Host.Drawing;

/// <summary>A corner of a mesh, in its object's own space, with coordinates in its own texture.</summary>
public record struct Vertex(Vector3 Position, Color Color, Vector2 Uv);
