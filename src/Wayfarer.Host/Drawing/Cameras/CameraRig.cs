/*
 * Puts the pose and lens of the virtual camera that the director chose onto a real one, at once or
 * over a blend. The director calls Follow once a frame; a change of live camera records a starting
 * shot, and later calls move from it towards the new camera, which may itself be moving. With no
 * live camera, the real one stays as it is.
 */
namespace Wayfarer.Host.Drawing;

/// <summary>
/// Late in each frame, gives a real camera the pose and lens of the live <see cref="VirtualCamera"/>.
/// </summary>
public sealed class CameraRig : Behaviour
{
    private Shot _blendStart;
    /// <summary>
    /// Infinity means that no blend runs: adding frame time leaves it infinite, so it never falls
    /// below BlendSeconds.
    /// </summary>
    private float _secondsBlended = float.PositiveInfinity;

    /// <summary>The camera to move; unless set, the first on or below this object.</summary>
    public Camera? Camera { get; set; }

    public BlendStyle BlendStyle { get; set; } = BlendStyle.Cut;

    public float BlendSeconds { get; set; }

    public VirtualCamera? Live { get; private set; }

    public void SetDefaultBlend(BlendStyle style, float seconds) => (BlendStyle, BlendSeconds) = (style, seconds);

    internal void Follow(VirtualCamera? live)
    {
        var previous = Live;
        Live = live;
        if (live is null || !Camera.IsAlive())
            return;

        var real = Camera.Transform;
        if (previous is not null && previous != live)
        {
            // Starts from where the real camera is now, even midway through another blend, so the
            // picture does not jump.
            _blendStart = new Shot(real.Position, real.Rotation, Camera.OrthographicSize);
            _secondsBlended = 0;
        }

        _secondsBlended += Clock.DeltaTime;
        var shot = new Shot(live.Transform.Position, live.Transform.Rotation, live.OrthographicSize);
        // With BlendSeconds at 0 this test fails, so the division is never reached.
        if (BlendStyle != BlendStyle.Cut && _secondsBlended < BlendSeconds)
            shot = _blendStart.Towards(shot, Eased(_secondsBlended / BlendSeconds));
        else
            _secondsBlended = float.PositiveInfinity;

        (real.Position, real.Rotation, Camera.OrthographicSize) = shot;
        // The offset and the angle switch at once; only the shot is blended.
        real.DrawOffset = live.DrawOffset;
        Camera.FieldOfView = live.FieldOfView;
    }

    protected override void OnCreated() => Camera ??= GetComponentInChildren<Camera>(includeInactive: true);

    protected override void OnEnabled() => Engine.Service<CameraDirector>().Rigs.Add(this);

    protected override void OnDisabled()
    {
        Engine.Service<CameraDirector>().Rigs.Remove(this);
        Live = null;
    }

    /// <summary>
    /// At a t of 0.5, EaseIn gives 0.75, EaseOut 0.25, HardIn 0.125 and HardOut 0.875.
    /// </summary>
    private float Eased(float t) => BlendStyle switch
    {
        BlendStyle.EaseInOut => t * t * (3 - 2 * t),
        BlendStyle.EaseIn => t * (2 - t),
        BlendStyle.EaseOut => t * t,
        BlendStyle.HardIn => t * t * t,
        BlendStyle.HardOut => 1 - MathF.Pow(1 - t, 3),
        _ => t,
    };

    private readonly record struct Shot(Vector3 Position, Quaternion Rotation, float Size)
    {
        public Shot Towards(Shot end, float t) => new(
            Vector3.Lerp(Position, end.Position, t),
            Quaternion.Slerp(Rotation, end.Rotation, t),
            Maths.Lerp(Size, end.Size, t));
    }
}
