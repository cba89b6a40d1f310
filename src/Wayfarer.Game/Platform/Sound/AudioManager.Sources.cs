/*
 * Runs sounds on a pool of audio sources. GetEmptyPlayInfo takes a PlayingInfo from m_CacheSrc, or
 * makes one, and enters it in m_ActiveSrcs; _Play(info) then picks the mixer group and finds or
 * loads the clip, and _Play(info, times) starts it and sets a timer for the repeat or the end.
 * Stop goes through RetrieveSource, which puts the source back in the pool. Music takes its own
 * way through _PlayBGM, which fades it in.
 */
namespace Orvel;

// The pool of sources, and the way from a record to a sounding clip.
public sealed partial class AudioManager
{
    /// <summary>
    /// Seconds added to the clip's length before the timer acts, so a clip of 2 s is followed up
    /// after 2.15 s. By then the source should have fallen silent; _Play would otherwise return at
    /// its IsPlaying test and set no new timer.
    /// </summary>
    private const float ReplayGap = 0.15f;
    private const float FlatMaxDistance = 500f;

    /// <summary>
    /// Keeps the order in which sounds began, so FindActive returns the oldest one with a given id.
    /// </summary>
    private readonly OrderedDictionary<AudioSource, PlayingInfo> m_ActiveSrcs = [];
    private readonly Queue<PlayingInfo> m_CacheSrc = [];
    private SceneObject? m_AudioSourceRoot;

    /// <summary>
    /// Returns a new list, so callers can stop its sources while walking it, although each stop
    /// removes an entry from m_ActiveSrcs.
    /// </summary>
    public List<AudioSource> GetAcitveAudioSourcesByType(SoundType soundType) =>
        [.. m_ActiveSrcs.Values.Where(info => info.Type == soundType).Select(info => info.Source)];

    /// <summary>
    /// A positive distance makes the sound spatial: 20 gives a linear fall-off between 0 and 20.
    /// Zero or less makes it flat, equally loud wherever the listener stands.
    /// </summary>
    private static void _SetMaxDistance(AudioSource source, float maxDistance) =>
        (source.MinDistance, source.MaxDistance, source.SpatialBlend, source.RollOff) = maxDistance > 0
            ? (0f, maxDistance, 1f, RollOff.Linear)
            : (1f, FlatMaxDistance, 0f, RollOff.Logarithmic);

    private static T AddChild<T>(Transform parent, string name) where T : Component
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, keepWorldPose: false);
        return child.CheckAddComponent<T>();
    }

    private AudioSource? FindActive(int id) => m_ActiveSrcs.Values.FirstOrDefault(info => info.Id == id)?.Source;

    private Transform EnsureSourceRoot()
    {
        if (!m_AudioSourceRoot.IsAlive())
            m_AudioSourceRoot = AddChild<Transform>(Transform, "AudioSource").SceneObject;
        return m_AudioSourceRoot.Transform;
    }

    private PlayingInfo GetEmptyPlayInfo(int id, AudioConfig.ClipUnit unit, SoundType type, string groupPath)
    {
        if (!m_CacheSrc.TryDequeue(out var info))
            info = new PlayingInfo(AddChild<AudioSource>(EnsureSourceRoot(), "Source"));
        (info.Id, info.Clip, info.Type, info.GroupPath, info.LogicVolume) = (id, unit, type, groupPath, 1f);

        // A pooled source still carries the settings of its last sound, so they are put back to
        // neutral here. Its clip was already cleared by RetrieveSource.
        var source = info.Source;
        (source.Pitch, source.Loop) = (1f, false);
        source.Transform.LocalPosition = Vector3.Zero;
        _SetMaxDistance(source, 0);
        m_ActiveSrcs.Add(source, info);
        return info;
    }

    /// <param name="fadeSeconds">How long the sound takes to die away; the source is free at once.</param>
    private void Stop(AudioSource? source, float fadeSeconds)
    {
        if (!source.IsAlive())
            return;
        source.Stop(fadeSeconds);
        RetrieveSource(source);
    }

    private void RetrieveSource(AudioSource source)
    {
        // The removal doubles as a guard: a source stopped twice is not found the second time, so
        // it cannot enter the pool twice and be handed to two sounds.
        if (!m_ActiveSrcs.Remove(source, out var info))
            return;

        info.Timer?.Stop();
        info.Timer = null;
        // Makes LoadClip ignore a load that was begun for the sound now ending.
        info.Turn++;
        source.Clip = null;
        m_CacheSrc.Enqueue(info);
        // Both fades must end with the sound. The fade-in would go on setting the volume of
        // whatever plays here next, and ApplyFadingVolumes looks each fading source up in
        // m_ActiveSrcs, where this one is no longer found.
        info.FadeIn?.Kill();
        StopLogicFade(source);
    }

    private void _Play(PlayingInfo info)
    {
        if (Mixer is not { } mixer)
            return;

        info.Source.Loop = info.Clip.PlayTimes <= 0;
        Route(info, mixer);
        if (info.Type == SoundType.bgm)
        {
            _PlayBGM(info);
            return;
        }

        info.Source.Volume = info.Volume;
        var path = info.Clip.ClipPath;
        // A skill sound neither looks in the clip cache nor loads: if its source has no clip,
        // _Play stops it and frees the source. Other sounds try the source, then the cache, and
        // load last.
        if (info.Type != SoundType.skill)
            info.Source.Clip ??= m_CacheClips.GetValueOrDefault(path);
        if (info.Type == SoundType.skill || info.Source.Clip is not null)
            _Play(info, info.Clip.PlayTimes);
        else
            LoadClip(info, clip => PlayLoaded(info, clip));
    }

    private static void Route(PlayingInfo info, AudioMixer mixer)
    {
        var groups = mixer.FindGroups(info.GroupPath);
        // A missing group does not stop the sound, which plays on with the group its source
        // already has. If several match, the first is used and all are logged.
        if (groups.Count == 0)
        {
            Log.Error("【声音】没有找到对应的group：" + info.GroupPath);
            return;
        }

        info.Source.Group = groups[0];
        if (groups.Count > 1)
            groups.ForEach(group => Log.Error("【声音】找到超过1个对应的group：" + group.Name));
    }

    /// <summary>Calls back only if the source is still on the same sound; with null if the asset is no clip.</summary>
    private void LoadClip(PlayingInfo info, Action<AudioClip?> onLoaded)
    {
        // Copied now, because by the time the asset arrives the same info may serve another sound
        // with another path.
        var (path, turn) = (info.Clip.ClipPath, info.Turn);
        ResModule.LoadAssetAsync<HostObject>(path, asset =>
        {
            // One reference keeps a clip, however often it is played.
            if (!_heldClips.Add(path))
                ResModule.ReleaseResource(path);
            if (asset is not AudioClip)
                Log.Warning("无法找到音频：" + path);
            // If the load began at turn 3 and the sound was stopped meanwhile, Turn is 4 and the
            // clip is not played.
            if (info.Turn == turn)
                onLoaded(asset as AudioClip);
        });
    }

    private void PlayLoaded(PlayingInfo info, AudioClip? clip)
    {
        // A null clip is passed on as well: _Play then stops the sound, which returns its source
        // to the pool.
        info.Source.Clip = Keep(info.Clip.ClipPath, clip);
        _Play(info, info.Clip.PlayTimes);
    }

    private AudioClip? Keep(string path, AudioClip? clip)
    {
        // Only real clips are remembered, so a path that failed is loaded again next time.
        if (clip is not null)
            m_CacheClips[path] = clip;
        return clip;
    }

    private void _Play(PlayingInfo info, int times)
    {
        var source = info.Source;
        if (source.IsPlaying)
            return;
        if (source.Clip is not { } clip)
        {
            Stop(source);
            return;
        }

        source.Play();
        // Counts the plays down: 3 plays, then calls itself with 2 and with 1, and after that last
        // play stops and frees the source. With 0 or less neither branch runs, as the source's
        // Loop flag keeps the sound going until it is stopped.
        info.Timer = m_Timer.Wait(clip.Length + ReplayGap, () =>
        {
            if (times == 1)
                Stop(source);
            else if (times > 1)
                _Play(info, times - 1);
        });
    }

    /// <summary>A pooled source, and what it is playing or played last.</summary>
    public sealed class PlayingInfo(AudioSource source)
    {
        public readonly AudioSource Source = source;

        /// <summary>0 for a clip that is in no table.</summary>
        public int Id;

        public AudioConfig.ClipUnit Clip = new();
        public SoundType Type;
        public Timer? Timer;
        public float LogicVolume = 1f;
        public string GroupPath = "";

        /// <summary>Counts its returns to the pool, so that a late load can tell that its sound is over.</summary>
        internal int Turn { get; set; }

        internal Tween? FadeIn { get; set; }

        /// <summary>
        /// The clip's own volume times the fade factor: a table value of 80 is 0.8, and with a
        /// LogicVolume of 0.5 the source is set to 0.4.
        /// </summary>
        internal float Volume => Clip.Volume * LogicVolume;

        public override string ToString() => $"ID:{Id},Clip:{Clip.ClipPath},Type:{Type},GroupPath{GroupPath}";
    }
}
