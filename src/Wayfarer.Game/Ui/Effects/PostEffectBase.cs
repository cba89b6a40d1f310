namespace Wayfarer.Ui;

/// <summary>The base of camera effects that draw through one material, made from a shader on first use.</summary>
public class PostEffectBase : Behaviour
{
    public Shader? shader;
    [Transient] public Material? _material;

    public Material? material => _material ??= shader is { } chosen ? new Material(chosen) : null;

    protected override void OnDestroyed() => _material?.DestroyNow();
}
