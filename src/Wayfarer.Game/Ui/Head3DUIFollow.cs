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

    public void SetTransformOffset(Vector3 offset_transform) => offset = offset_transform;

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Transform is not { } camera || !target.IsAlive())
            return;

        Transform.Rotation = camera.Rotation;
        Transform.Position = target.Position + offset;

        // Cut to five decimals, so that rounding in the parents does not rescale the label every frame.
        var parentScale = (int)((Transform.Parent?.WorldScale.x ?? 1f) * ParentScaleSteps) / ParentScaleSteps;
        if (parentScale == 0f)
            return;

        var distance = Vector3.Distance(camera.Position, Transform.Position);
        var scale = ExtraScale * (MathF.Pow(distance, DistanceExponent) * ScalePerDistance) / parentScale;
        if (Transform.LocalScale.x != scale)
            Transform.LocalScale = Vector3.One * scale;
    }
}
