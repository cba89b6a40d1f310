namespace Wayfarer.Presentation;

/// <summary>The carrier of one sound effect.</summary>
public class SeAudioItem : SmallItemView
{
    public AudioSource? audioSource;

    /// <summary>A carrier without a source counts as playing.</summary>
    public bool IsPlaying => !audioSource.IsAlive() || audioSource.IsPlaying;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        audioSource = obj.GetComponentInChildren<AudioSource>();
    }

    public void Play(AudioClip? clip)
    {
        if (!audioSource.IsAlive() || !clip.IsAlive())
            return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
