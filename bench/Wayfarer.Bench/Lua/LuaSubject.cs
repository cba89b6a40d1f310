namespace Wayfarer.Bench;

/// <summary>What the scripts of <see cref="LuaBenchmark"/> call.</summary>
public sealed class LuaSubject
{
    public int Level { get; set; } = 3;

    public static int Add(int left, int right) => left + right;

    public static Vector2 Double(Vector2 vector) => vector * 2f;

    public int Plus(int amount) => Level + amount;
}
