/*
 * Builds tweens that take a canvas element's alpha, anchored place or scroll position to a given
 * end, by handing ValueTween a getter, a setter and a blend; the getter runs when the tween
 * begins, so it starts from the value of that moment, not of the call.
 */
using Wayfarer.Host.Ui;

namespace Wayfarer.Host.Animation;

/// <summary>Tweens of the things on a canvas.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this CanvasGroup target, float to, float duration) =>
        new ValueTween<float>(target, () => target.Alpha, alpha => target.Alpha = alpha, to, duration, Blends.Number);

    /// <summary>
    /// The end converts implicitly to a Vector3, the type that Blends.Vector mixes here.
    /// </summary>
    public static Tween TweenAnchoredMove(this RectTransform target, Vector2 to, float duration) =>
        new ValueTween<Vector3>(
            target, () => target.AnchoredPosition, p => target.AnchoredPosition = p, to, duration, Blends.Vector);

    /// <summary>Scrolls to a normalised horizontal position.</summary>
    public static Tween TweenScrollX(this ScrollView target, float to, float duration) => new ValueTween<float>(
        target, () => target.HorizontalPosition, x => target.HorizontalPosition = x, to, duration, Blends.Number);

    /// <summary>Scrolls to a normalised vertical position.</summary>
    public static Tween TweenScrollY(this ScrollView target, float to, float duration) => new ValueTween<float>(
        target, () => target.VerticalPosition, y => target.VerticalPosition = y, to, duration, Blends.Number);
}
