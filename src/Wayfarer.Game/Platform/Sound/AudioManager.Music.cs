using System.Collections;

namespace Orvel;

// Background music, and fades.
public sealed partial class AudioManager
{
    private const float FadeInSeconds = 1f;

    private readonly List<AudioSource?> prevBGM = [];
    private readonly Dictionary<AudioSource, Routine> volumeLogicTweenDic = [];

    /// <summary>Replaces the music as a whole, unless every track that is playing is among the new ones.</summary>
    public void SwitchBGM(List<int>? ids)
    {
        if (ids is not { Count: > 0 } || (prevBGM.Count > 0 && prevBGM.TrueForAll(IsWanted)))
            return;

        // The old music dies away while the new fades in, so that a change of music leaves no silence.
        foreach (var track in GetAcitveAudioSourcesByType(SoundType.bgm))
            Stop(track, FadeInSeconds);
        prevBGM.Clear();
        prevBGM.AddRange(ids.ConvertAll(PlayById));

        bool IsWanted(AudioSource? track) =>
            track is not null && m_ActiveSrcs.TryGetValue(track, out var info) && ids.Contains(info.Id);
    }

    public void SwitchBGMById(int id) => SwitchBGM([id]);

    public void StopBGM() => GetAcitveAudioSourcesByType(SoundType.bgm).ForEach(Stop);

    public void PauseBGM() => GetAcitveAudioSourcesByType(SoundType.bgm).ForEach(Pause);

    public void UnPauseBGM() => GetAcitveAudioSourcesByType(SoundType.bgm).ForEach(UnPause);

    /// <summary>Takes the factor on the clip's own volume to a new value over scaled seconds.</summary>
    public void FadeLogicVolume(AudioSource? src, float logicVolume, float time)
    {
        if (src is null || !m_ActiveSrcs.TryGetValue(src, out var info))
            return;

        StopLogicFade(src);
        if (StartRoutine(Fade(info, Maths.Clamp01(logicVolume), time)) is { IsDone: false } fade)
            volumeLogicTweenDic[src] = fade;
    }

    private void _PlayBGM(PlayingInfo info)
    {
        // A piece of music comes back again and again, so its clip is kept rather than loaded each time.
        var path = info.Clip.ClipPath;
        if ((info.Source.Clip ?? m_CacheClips.GetValueOrDefault(path)) is { } ready)
            FadeIn(ready);
        else
            LoadClip(info, clip => FadeIn(Keep(path, clip)));

        void FadeIn(AudioClip? clip)
        {
            if (clip is null)
                return;

            (info.Source.Clip, info.Source.Volume) = (clip, 0f);
            _Play(info, info.Clip.PlayTimes);

            // The goal is read at every step, because a logic fade may move it meanwhile.
            info.FadeIn = Tweens.Value(0f, 1f, FadeInSeconds, share => info.Source.Volume = share * info.Volume);
        }
    }

    private IEnumerator Fade(PlayingInfo info, float target, float seconds)
    {
        var start = info.LogicVolume;
        for (var elapsed = Clock.DeltaTime; elapsed <= seconds; elapsed += Clock.DeltaTime)
        {
            info.LogicVolume = elapsed > 0 ? Maths.Lerp(start, target, elapsed / seconds) : start;
            yield return null;
        }

        info.LogicVolume = target;
        info.Source.Volume = info.Volume;
        volumeLogicTweenDic.Remove(info.Source);
    }

    private void StopLogicFade(AudioSource source)
    {
        if (volumeLogicTweenDic.Remove(source, out var fade))
            StopRoutine(fade);
    }

    private void ApplyFadingVolumes()
    {
        foreach (var source in volumeLogicTweenDic.Keys)
            source.Volume = m_ActiveSrcs[source].Volume;
    }
}
