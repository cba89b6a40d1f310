/*
 * Tweens a source's volume from its current level, with the source itself as the tween's target.
 */
using Wayfarer.Host.Audio;

namespace Wayfarer.Host.Animation;

/// <summary>Tweens of sound sources.</summary>
public static class AudioTweens
{
    public static Tween TweenVolume(this AudioSource source, float to, float duration) => new ValueTween<float>(
        source, () => source.Volume, volume => source.Volume = volume, to, duration, Blends.Number);
}
