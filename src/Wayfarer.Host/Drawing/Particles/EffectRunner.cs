namespace Wayfarer.Host.Drawing;

/// <summary>Advances particles and trails once a frame, seen or not.</summary>
internal sealed class EffectRunner
{
    private readonly HashSet<IEffect> _effects = [];

    public EffectRunner() => Engine.Current.On(FramePhase.Effects, AdvanceAll);

    /// <summary>Apart from the game's source, so that a change to the art never changes a seeded battle.</summary>
    public RandomSource Random { get; } = new(seed: 1);

    public void Add(IEffect effect) => _effects.Add(effect);

    public void Remove(IEffect effect) => _effects.Remove(effect);

    private void AdvanceAll()
    {
        using var snapshot = new ScratchList<IEffect>();
        snapshot.Items.AddRange(_effects);
        foreach (var effect in snapshot.Items)
        {
            if (_effects.Contains(effect))
                Guarded.Run(static running => running.Advance(), effect);
        }
    }
}
