/*
 * Compares the camera's height with the fog's every frame and drives the alpha and the enabled
 * flag of UnderWaterFog.
 */
namespace Wayfarer.Presentation;

/// <summary>Shows the fog while its camera is at or under the fog's height, and fades it out above.</summary>
[ScriptHidden]
[Requires(typeof(UnderWaterFog))]
public sealed class FogControl : Behaviour
{
    private const float FaintestFog = 0.01f;

    public float FadeSpeed = 10;
    public float Rate = 1;
    public UnderWaterFog fog = null!;
    public Camera cam = null!;

    private float CameraHeight => cam.Transform.Position.y;

    protected override void OnEnabled() => Prepare();

    protected override void OnStart() => Prepare();

    protected override void OnFrame()
    {
        // Grows by the frame time over FadeSpeed: at 10 it gains 0.1 a second and stops at 10.
        Rate = Maths.Clamp(Rate + Clock.DeltaTime / FadeSpeed, 0, FadeSpeed);
        if (CameraHeight <= fog.height)
        {
            fog.Enabled = true;
            fog.fogColor.a = Maths.Lerp(fog.fogColor.a, 1, Rate);
            return;
        }

        fog.fogColor.a = Maths.Lerp(fog.fogColor.a, 0, 2 * Rate);
        // Switches off only the effect, not this component, so the check goes on and can enable
        // the fog again.
        if (fog.fogColor.a <= FaintestFog)
            fog.Enabled = false;
    }

    private void Prepare()
    {
        // Keeps references that are already set, so running on both enable and start is harmless.
        cam ??= GetComponent<Camera>()!;
        fog ??= GetComponent<UnderWaterFog>()!;
        if (CameraHeight >= fog.height)
            fog.fogColor.a = 0;
    }
}
