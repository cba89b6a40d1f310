using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>A vertex as the graphics device takes it: in world space, with coordinates on an atlas page.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawVertex
{
    public Vector3 Position;
    public Vector2 Uv;
    public Pixel Color;

    /// <summary>The material's parameters, as <see cref="Shading"/> describes them. Here they break no batch.</summary>
    public Vector4 Extra;
}
