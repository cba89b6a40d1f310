/*
 * Builds tweens that read and write colour through IHasColor. The fade rereads the colour at each
 * write and replaces only its alpha, so red, green and blue changed meanwhile are kept.
 */
namespace Wayfarer.Host.Animation;

/// <summary>Tweens of colour and opacity.</summary>
public static class ColorTweens
{
    /// <summary>
    /// A target that is no HostObject becomes null here, so its destruction cannot end the tween.
    /// </summary>
    public static Tween TweenColor(this IHasColor target, Color to, float duration) => new ValueTween<Color>(
        target as HostObject, () => target.Color, color => target.Color = color, to, duration, Blends.Colour);

    /// <summary>Changes the alpha alone.</summary>
    public static Tween TweenFade(this IHasColor target, float to, float duration) => new ValueTween<float>(
        target as HostObject,
        () => target.Color.a,
        alpha => target.Color = target.Color.WithAlpha(alpha),
        to,
        duration,
        Blends.Number);
}
