namespace Wayfarer.Presentation;

/// <summary>The hit flash and the tint of a model.</summary>
public sealed class SpriteRendererFleshCtrl
{
    private const string TintParameter = "_Tint";

    public RumbleModelSpriteRender? renderer;
    public Color from;
    public Color to;

    private Tween? _tweener;

    /// <summary>A model's colour is added to its picture, so black is the plain look.</summary>
    public static Color Neutral => Color.Black;

    public void Init(RumbleModelSpriteRender renderer) => this.renderer = renderer;

    public void Flesh(Color from, Color to, float duration)
    {
        (this.from, this.to) = (from, to);
        _tweener?.Kill();
        _tweener = SceneLifetime.Own(Tweens.Value(0f, 1f, duration, Show).Late());
    }

    public void SetTint(Color color) =>
        renderer?.SetVector(TintParameter, new Vector4(color.r, color.g, color.b, color.a));

    public void OnDispose() => _tweener?.Kill();

    private void Show(float progress)
    {
        if (renderer is null)
            _tweener?.Kill();
        else
            renderer.color = Color.Lerp(from, to, progress);
    }
}
