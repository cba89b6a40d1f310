namespace Wayfarer.Ui;

/// <summary>Reports the key frames and the end of an effect that is animated or made of particles.</summary>
public class EffectKeyFrameComponent : Behaviour, IAnimationEventHandler
{
    private const string EndKey = "dispose";

    public Animator? _animator;
    public ParticleEmitter? _particle;
    public Action? _onEffectDispose;
    public Action<string>? _onKeyFrameHandle;
    public bool isPlayEnd;

    public Action? onEffectDipose
    {
        get => _onEffectDispose;
        set => _onEffectDispose = value;
    }

    public Action<string>? onKeyFrameHandle
    {
        get => _onKeyFrameHandle;
        set => _onKeyFrameHandle = value;
    }

    public void OnKeyFrame(string key)
    {
        if (key != EndKey)
        {
            _onKeyFrameHandle?.Invoke(key);
            return;
        }

        isPlayEnd = true;
        ReportEnd();
    }

    void IAnimationEventHandler.OnAnimationEvent(string name, string text)
    {
        if (name == nameof(OnKeyFrame))
            OnKeyFrame(text);
    }

    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        if (_animator is null)
        {
            _particle = GetComponent<ParticleEmitter>();
            _particle?.Stopped += ReportEnd;
            return;
        }

        // The clips are shared, so an earlier copy of the effect may have added the event already.
        foreach (var clip in _animator.Controller?.Clips ?? [])
        {
            if (!clip.Events.Exists(static known => known is { Name: nameof(OnKeyFrame), Text: EndKey }))
                clip.AddEvent(new ClipEvent(clip.Length, nameof(OnKeyFrame), EndKey));
        }
    }

    protected override void OnDestroyed() => _particle?.Stopped -= ReportEnd;

    private void ReportEnd() => _onEffectDispose?.Invoke();
}
