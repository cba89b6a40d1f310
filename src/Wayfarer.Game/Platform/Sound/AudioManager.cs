using Quibra.Json;

namespace Orvel;

/// <summary>Plays the game's sounds and music by table id, on pooled sources routed through the mixer.</summary>
[ScriptCallable]
public sealed partial class AudioManager : MonoSingleton<AudioManager>
{
    private const string MixerPath = "Mixer/MainAudioMixer";
    private const float QuietestVolume = 0.0001f;

    private readonly TimerMgr m_Timer = new();
    private readonly Dictionary<int, AudioConfig> m_Configs = [];
    private readonly Dictionary<string, List<int>> defConfigDic = [];
    private readonly Dictionary<SoundType, SoundTypeData> soundTypeDataDic = [];
    private readonly Dictionary<string, AudioClip> m_CacheClips = [];
    private readonly HashSet<string> _heldClips = [];
    private AudioMixer? _audioMixer;
    private bool m_bIsInited;

    private AudioMixer? Mixer => _audioMixer ??= BuiltInResources.Load<AudioMixer>(MixerPath);

    /// <summary>Reads the two sound tables. Until then nothing plays by id.</summary>
    public void AmInit()
    {
        ReadDefinitions();
        foreach (var row in RowsOf("AudioConfig"))
            m_Configs[row.GetInt(ConfigTable.IdKey)] = AudioConfig.From(row);
        EnsureSourceRoot();
        m_bIsInited = true;
    }

    public void Clear()
    {
        m_bIsInited = false;
        m_Configs.Clear();
        foreach (var source in m_ActiveSrcs.Keys.ToArray())
            Stop(source);
        m_CacheClips.Clear();
        foreach (var path in _heldClips)
            ResModule.ReleaseResource(path);
        _heldClips.Clear();
    }

    public SoundTypeData? GetTypeData(SoundType soundType) => soundTypeDataDic.GetValueOrDefault(soundType);

    /// <param name="groupPath">The mixer must expose that group's volume as "volume_" and this path.</param>
    /// <param name="volume">From 0 to 1.</param>
    public void SetGroupVolume(string groupPath, float volume)
    {
        var parameter = "volume_" + groupPath;
        var decibels = 20f * MathF.Log10(Maths.Clamp(volume, QuietestVolume, 1f));
        if (Mixer?.SetVolume(parameter, decibels) != true)
            Log.Error("声音】设置Group音量失败，找不到暴露的参数：" + parameter);
    }

    /// <summary>Plays one of the sound's clips. Music that is playing already is left as it is.</summary>
    /// <returns>The source, which goes back to the pool when the sound is over.</returns>
    public AudioSource? PlayById(int id)
    {
        if (m_Configs.GetValueOrDefault(id) is not { m_Clips.Count: > 0 } config)
        {
            Log.Warning("Can't play audio for id=" + id);
            return null;
        }

        if (config.SoundType == SoundType.bgm && FindActive(id) is { } playing)
            return playing;
        if (!m_bIsInited)
            return null;

        var unit = config.m_Clips[Rng.Range(0, config.m_Clips.Count)];
        var info = GetEmptyPlayInfo(id, unit, config.SoundType, config.GroupPath);
        _Play(info);
        return info.Source;
    }

    /// <summary>Plays a sound at a place; it is not heard beyond <paramref name="maxDistance"/>.</summary>
    [ScriptHidden]
    public AudioSource? Play(int id, Vector3 pos, float maxDistance)
    {
        if (PlayById(id) is not { } source)
            return null;

        source.Transform.Position = pos;
        _SetMaxDistance(source, maxDistance);
        return source;
    }

    /// <summary>Plays a clip that is in no table.</summary>
    [ScriptHidden]
    public AudioSource? Play(SoundType type, AudioClip? clip, Vector3 pos, bool isLoop, float volume, string groupPath)
    {
        if (!clip.IsAlive())
        {
            Log.Error("【声音】战斗音效Clip为空");
            return null;
        }

        var unit = new AudioConfig.ClipUnit { Volume = volume, PlayTimes = isLoop ? 0 : 1 };
        var info = GetEmptyPlayInfo(id: 0, unit, type, groupPath);
        info.Source.Clip = clip;
        info.Source.Transform.Position = pos;
        _Play(info);
        return info.Source;
    }

    public void Stop(AudioSource? source) => Stop(source, fadeSeconds: 0f);

    /// <summary>Stops one source at most.</summary>
    public void StopByID(int id) => Stop(FindActive(id));

    public void Pause(AudioSource? source) => source?.Pause();

    public void UnPause(AudioSource? source) => source?.Resume();

    protected override void OnFrame()
    {
        m_Timer.OnUpdate(Clock.UnscaledDeltaTime);
        SilenceOtherListeners();
        ApplyFadingVolumes();
    }

    protected override void OnDestroyed()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Clear();
        Tweens.KillAll();
        base.OnDestroyed();
    }

    private static IEnumerable<ConfigRow> RowsOf(string table) =>
        ResModule.GetConfigByte(table) is { } bytes ? JsonManager.ParseConfigRows(bytes) : [];

    private void ReadDefinitions()
    {
        foreach (var row in RowsOf("AudioDefine"))
            defConfigDic.TryAdd(row.Get<string>("type") ?? "", row.GetList("value")?.ConvertAll(JsonCell.ToInt) ?? []);

        foreach (var (key, values) in defConfigDic)
        {
            foreach (var type in Enum.GetValues<SoundType>().Where(type => key.Contains($"type_{type}")))
            {
                soundTypeDataDic.TryAdd(type, new SoundTypeData());
                if (key.Contains("fast_forward"))
                    soundTypeDataDic[type].fastForward = values.FirstOrDefault();
            }
        }
    }

    /// <summary>How far one kind of sound gives way to another.</summary>
    public sealed class PriorityData
    {
        public SoundType type;
        public int priority;
        public float currentVolume = 1f;
        public float targetVolume = 1f;
        public SoundType ctrlingType;
        public float fadeTimeCount;
    }
}
