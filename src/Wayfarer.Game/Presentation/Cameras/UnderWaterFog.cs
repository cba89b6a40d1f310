namespace Wayfarer.Presentation;

/// <summary>A screen effect that fogs what lies under a height, the more the deeper.</summary>
[ScriptHidden]
[Requires(typeof(Camera))]
public sealed class UnderWaterFog : Behaviour, IImageEffect
{
    /// <summary>Its alpha is the fog's strength.</summary>
    public Color fogColor = Color.White;

    public float height = 1;
    public float heightDensity = 2;

    /// <summary>How far under the height the fog begins.</summary>
    public float startDistance;

    private readonly Material _material = new(Shader.Fog);

    void IImageEffect.OnImageRendered(RenderTexture source, RenderTexture? destination)
    {
        var camera = GetComponent<Camera>()!;
        var surface = height - startDistance;
        var (bottom, top) = (camera.ViewportToWorld(Vector2.Zero).y, camera.ViewportToWorld(Vector2.Up).y);
        _material.SetColor("_FogColor", fogColor);
        _material.SetVector("_Depths", new Vector4(surface - bottom, surface - top, 0, 0));
        _material.SetFloat("_Density", heightDensity);
        Stage.Copy(source, destination, _material);
    }
}
