/*
 * Runs the camera's picture through a blur material as it is rendered. SetData only stores the
 * four values; they reach the shader at the next render.
 */
namespace Orvel;

/// <summary>A screen effect that smears its camera's picture away from a centre.</summary>
[ScriptCallable]
public sealed class RadialBlur : Behaviour, IImageEffect
{
    private const string ShaderName = "Custom/RadialBlur";

    /// <summary>
    /// Shared by all instances and made by the first one that finds the shader.
    /// </summary>
    private static Material? RadiaBlurMaterial;

    public float Level = 10;
    public float BufferRadius = 0.5f;
    public float CenterX = 0.5f;
    public float CenterY = 0.5f;

    public void SetData(float level, float buffer_radius, float center_x, float center_y) =>
        (Level, BufferRadius, CenterX, CenterY) = (level, buffer_radius, center_x, center_y);

    void IImageEffect.OnImageRendered(RenderTexture source, RenderTexture? destination)
    {
        var material = RadiaBlurMaterial.IsAlive() ? RadiaBlurMaterial : null;
        // Set again for every picture, because another instance may have left its own values in
        // the shared material.
        material?.SetFloat("_Level", Level);
        material?.SetFloat("_CenterX", CenterX);
        material?.SetFloat("_CenterY", CenterY);
        material?.SetFloat("_BufferRadius", BufferRadius);
        Stage.Copy(source, destination, material);
    }

    protected override void OnCreated()
    {
        if (!RadiaBlurMaterial.IsAlive() && Shaders.Find(ShaderName) is { } shader)
            RadiaBlurMaterial = new Material(shader);
    }
}
