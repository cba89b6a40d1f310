namespace Wayfarer.Testing;

/// <summary>A random source that gives the integers it was told to, and seeded ones once those run out.</summary>
public sealed class ScriptedRandom() : RandomSource(seed: 1)
{
    private readonly Queue<int> _integers = [];

    public int IntegersDrawn { get; private set; }

    public int Unused => _integers.Count;

    public void Script(params int[] integers) => Array.ForEach(integers, _integers.Enqueue);

    public override int Range(int min, int max)
    {
        IntegersDrawn++;
        return _integers.TryDequeue(out var scripted) ? scripted : base.Range(min, max);
    }
}
