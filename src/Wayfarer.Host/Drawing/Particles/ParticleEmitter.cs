/*
 * Runs one emitter's particles from birth to removal and draws them as copies of a single sprite.
 * Begin opens a round and registers with the EffectRunner, which then calls Advance once a frame.
 * Advance ages the particles, drops the dead, lets EmitFor add new ones and measures the extent
 * that culling reads; once nothing is emitted or alive, Halt unregisters the emitter. Draw only
 * reads the state that Advance left behind.
 */
using System.Runtime.InteropServices;

namespace Wayfarer.Host.Drawing;

/// <summary>
/// Throws out short-lived sprites: a burst at the start of each round, and a steady stream during it.
/// </summary>
public sealed class ParticleEmitter : Renderer, IEffect
{
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// Negative while the delay is still running.
    /// </summary>
    private float _secondsIntoRound;
    private bool _hasBurst;
    /// <summary>
    /// The fraction of a particle carried over to the next frame, so that low rates still emit.
    /// </summary>
    private float _owed;
    /// <summary>
    /// In the particles' own space, as ParticleSpace gives it, and only as fresh as the last
    /// Measure.
    /// </summary>
    private Rect _extent;

    /// <summary>Raised when it has stopped emitting and its last particle is gone.</summary>
    public event Action? Stopped;

    public Sprite? Sprite { get; set; }

    public ParticleStyle Style { get; set; } = new();

    /// <summary>Whether it starts afresh each time it begins to run.</summary>
    public bool AutoPlay { get; set; } = true;

    public bool Loops { get; set; }

    /// <summary>The seconds before the first round.</summary>
    public float Delay { get; set; }

    /// <summary>The seconds of one round.</summary>
    public float Duration { get; set; } = 1;

    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public int MostParticles { get; set; } = 200;

    /// <summary>Whether particles stay where they are when the emitter moves on.</summary>
    public bool InWorldSpace { get; set; }

    public bool UsesUnscaledTime { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until <see cref="Stopped"/>.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    public override Rect LocalRect => InWorldSpace ? Extent.InSpaceOf(Transform, _extent) : _extent;

    private Affine ParticleSpace => InWorldSpace ? Affine.Identity : DrawnPose;

    /// <summary>Starts a round, unless one is under way or the emitter is not running.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.Begin());

    /// <summary>Emits no more; the particles that exist live out their lives.</summary>
    public void Stop(bool withChildren = true) => ForEach(withChildren, static emitter => emitter.IsEmitting = false);

    public void Clear(bool withChildren = true) => ForEach(withChildren, static emitter => emitter._particles.Clear());

    void IEffect.Advance()
    {
        var seconds = UsesUnscaledTime ? Clock.UnscaledDeltaTime : Clock.DeltaTime;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            Style.Advance(ref particle, seconds);
        // The dead leave before EmitFor runs, so their places count as room under MostParticles in
        // the same frame.
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            EmitFor(seconds);
        Measure();

        if (IsEmitting || _particles.Count > 0)
            return;
        // Halting comes first so that a handler of Stopped may call Play: halting afterwards would
        // clear and unregister the new round.
        Halt();
        Stopped?.Invoke();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (AutoPlay)
            Begin();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Being disabled drops the particles at once and does not raise Stopped.
        Halt();
    }

    /// <summary>
    /// The count is tested first because Halt and Clear empty the list without measuring again,
    /// which leaves an old extent.
    /// </summary>
    private protected override bool IsInView(CameraView view) =>
        _particles.Count > 0 && Sprite is not null && view.Sees(_extent, ParticleSpace);

    private protected override void Draw(DrawList list)
    {
        var (sprite, space, paint) = (Sprite!, ParticleSpace, Paint);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var (sin, cos) = MathF.SinCos(Style.RadiansOf(particle));
            // A particle's size is its width: at size 0.5, a sprite 2 units wide is scaled by
            // 0.25, and its height follows in proportion.
            var scale = Style.SizeOf(particle) / sprite.Size.x;
            var (x, y) =
                (space.MapVector(new Vector2(cos, sin) * scale), space.MapVector(new Vector2(-sin, cos) * scale));
            list.Add(sprite, space.MapPoint(particle.Position), x, y, Style.ColorOf(particle), paint);
        }
    }

    private void ForEach(bool withChildren, Action<ParticleEmitter> action) =>
        Array.ForEach(withChildren ? GetComponentsInChildren<ParticleEmitter>() : [this], action);

    private void Begin()
    {
        // Only emission blocks a new round, so Play while the last particles fade starts one
        // beside them.
        if (IsEmitting || !IsRunning)
            return;
        IsEmitting = IsPlaying = true;
        (_secondsIntoRound, _hasBurst, _owed) = (-Delay, false, 0);
        Engine.Service<EffectRunner>().Add(this);
    }

    private void Halt()
    {
        IsEmitting = IsPlaying = false;
        _particles.Clear();
        Engine.Service<EffectRunner>().Remove(this);
    }

    private void EmitFor(float seconds)
    {
        // Time within the delay emits nothing: from -0.1, a frame of 0.3 seconds streams for 0.2.
        var from = Math.Max(_secondsIntoRound, 0);
        _secondsIntoRound += seconds;
        if (_secondsIntoRound < 0)
            return;

        // A looping round streams past its end, and the remainder kept below is where the next
        // frame resumes, so no time is lost or counted twice.
        var until = Loops ? _secondsIntoRound : Math.Min(_secondsIntoRound, Duration);
        _owed += (_hasBurst ? 0 : Burst) + Rate * (until - from);
        _hasBurst = true;
        for (var room = MostParticles - _particles.Count; _owed >= 1 && room > 0; _owed--, room--)
            _particles.Add(CreateParticle());
        // Whole particles that found no room are forgotten: 5.3 owed with room for 2 leaves 0.3,
        // not 3.3.
        _owed %= 1;

        if (_secondsIntoRound >= Duration)
            (IsEmitting, _hasBurst, _secondsIntoRound) = (Loops, false, Maths.Repeat(_secondsIntoRound, Duration));
    }

    private Particle CreateParticle()
    {
        var particle = Style.Create(Engine.Service<EffectRunner>().Random);
        if (!InWorldSpace)
            return particle;

        // The pose is applied once, at birth, so later moves of the emitter leave the particle
        // alone.
        var pose = DrawnPose;
        particle.Position = pose.MapPoint(particle.Position);
        particle.Velocity = pose.MapVector(particle.Velocity);
        particle.Size *= pose.AxisX.Length;
        return particle;
    }

    private void Measure()
    {
        // The sprite's diagonal for a width of 1, which covers any rotation: a 3 by 4 sprite gives
        // 5/3.
        var reach = Sprite is null ? 1 : Sprite.Size.Length / Sprite.Size.x;
        var extent = new Extent();
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
            extent.Include(particle.Position, MathF.Abs(Style.SizeOf(particle)) * reach);
        _extent = extent.Rect;
    }
}
