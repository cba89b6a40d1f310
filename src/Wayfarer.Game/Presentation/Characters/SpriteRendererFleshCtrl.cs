namespace Wayfarer.Presentation;

/// <summary>The hit flash and the tint of a model.</summary>
public sealed class SpriteRendererFleshCtrl
{
    private const string TintParameter = "_Tint";

    public RumbleModelSpriteRender? renderer;
    public Color from;
    public Color to;

    // Made once: every hit flashes its unit, and a crowd takes hundreds of hits a second.
    private readonly Action<float> _show;
    private Tween? _tweener;

    public SpriteRendererFleshCtrl() => _show = Show;

    /// <summary>A model's colour is added to its picture, so black is the plain look.</summary>
    public static Color Neutral => Color.Black;

    public void Init(RumbleModelSpriteRender renderer) => this.renderer = renderer;

    public void Flesh(Color from, Color to, float duration)
    {
        (this.from, this.to) = (from, to);
        _tweener?.Kill();
        _tweener = SceneLifetime.Own(Tweens.To(static () => 0f, _show, 1f, duration).Late());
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
