namespace Wayfarer.Host.Drawing;

/// <summary>A position and a lens that draw nothing themselves: a <see cref="CameraRig"/> follows them.</summary>
public sealed class VirtualCamera : Behaviour
{
    private Vector3 _lastPosition;
    private Vector3 _lastStepMove;

    /// <summary>Rigs follow the highest; among equals, the one that began to run last.</summary>
    public int Priority { get; set; }

    public float OrthographicSize { get; set; } = 5;

    public float FieldOfView { get; set; } = 60;

    /// <summary>How far behind its position the picture should be, to glide between physics steps.</summary>
    internal Vector3 DrawOffset => _lastStepMove * (Clock.PhysicsBlend - 1);

    /// <summary>Notes how it moved. Only a short move inside a physics step glides; any other is a jump.</summary>
    internal void Watch(bool inPhysicsStep)
    {
        var move = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        if (inPhysicsStep && move.Length < OrthographicSize)
            _lastStepMove = move;
        else if (move != Vector3.Zero)
            _lastStepMove = Vector3.Zero;
    }

    protected override void OnEnabled()
    {
        (_lastPosition, _lastStepMove) = (Transform.Position, Vector3.Zero);
        Engine.Service<CameraDirector>().VirtualCameras.Add(this);
    }

    protected override void OnDisabled() => Engine.Service<CameraDirector>().VirtualCameras.Remove(this);
}
