using SolverVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Wayfarer.Host.Physics;

/// <summary>Converts between our vectors and the physics library's.</summary>
internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.x, vector.y);

    public static Vector2 ToHost(this SolverVector vector) => new(vector.X, vector.Y);
}
