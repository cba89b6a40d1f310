namespace Wayfarer.Host.Drawing;

/// <summary>Draws a band from its object back along the way that it has just come.</summary>
public sealed class TrailRenderer : RibbonRenderer, IEffect
{
    private readonly List<(Vector3 Point, double Time)> _wake = [];

    /// <summary>How long a point of the way stays.</summary>
    public float Seconds { get; set; } = 0.3f;

    /// <summary>How far the object must move before another point is laid.</summary>
    public float Spacing { get; set; } = 0.1f;

    /// <summary>Forgets the way so far, as after a teleport.</summary>
    public void Clear() => _wake.Clear();

    void IEffect.Advance()
    {
        while (_wake.Count > 0 && Clock.ExactTime - _wake[0].Time > Seconds)
            _wake.RemoveAt(0);

        var head = DrawnPose.Origin;
        if (_wake.Count == 0 || Vector3.Distance(_wake[^1].Point, head) >= Spacing)
            _wake.Add((head, Clock.ExactTime));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Engine.Service<EffectRunner>().Add(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Engine.Service<EffectRunner>().Remove(this);
        Clear();
    }

    private protected override void Trace(List<Vector3> worldPoints)
    {
        worldPoints.Add(DrawnPose.Origin);
        for (var i = _wake.Count - 1; i >= 0; i--)
        {
            if (_wake[i].Point != worldPoints[^1])
                worldPoints.Add(_wake[i].Point);
        }
    }
}
