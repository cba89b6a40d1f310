namespace Orvel;

/// <summary>Keeps a label in the world beside its target, facing the camera and growing slowly with distance.</summary>
[ScriptCallable]
public class Head3DUIFollow : Behaviour
{
    private const float DistanceExponent = 0.4f;
    private const float ScalePerDistance = 0.003f;
    private const float ParentScaleSteps = 100000f;

    public float ExtraScale = 1f;
    public Transform? target;
    public Vector3 offset;

    /// <summary>The world scale that its distance from the camera asks for.</summary>
    [Transient] public float m_distanceOffset;

    /// <summary>The parent's scale, cut to five decimals so that rounding does not rescale the label.</summary>
    [Transient] public float m_scaleOffset;

    /// <summary>The parent's scale in hundred-thousandths.</summary>
    [Transient] public int m_offset;

    /// <summary>The local scale last applied.</summary>
    [Transient] public float _m_distanceOffset;

    public void SetTransformOffset(Vector3 offset_transform) => offset = offset_transform;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Transform is not { } camera || !target.IsAlive())
            return;

        Transform.Rotation = camera.Rotation;
        Transform.Position = target.Position + offset;

        var distance = Vector3.Distance(camera.Position, Transform.Position);
        m_distanceOffset = MathF.Pow(distance, DistanceExponent) * ScalePerDistance;
        m_offset = (int)((Transform.Parent?.WorldScale.x ?? 1f) * ParentScaleSteps);
        m_scaleOffset = m_offset / ParentScaleSteps;
        if (m_offset == 0)
            return;

        _m_distanceOffset = ExtraScale * m_distanceOffset / m_scaleOffset;
        if (Transform.LocalScale.x != _m_distanceOffset)
            Transform.LocalScale = Vector3.One * _m_distanceOffset;
    }
}
