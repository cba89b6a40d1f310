namespace Wayfarer.Presentation;

/// <summary>A sound effect that follows its target until it has been played.</summary>
public readonly struct AudioItemView(Transform? target, SeAudioItem audioItem) : IActiveItem
{
    public readonly Transform? target = target;
    public readonly SeAudioItem audioItem = audioItem;

    public SmallItemView SmallItemView => audioItem;

    /// <summary>Setting it, to either value, stops the sound.</summary>
    public bool IsNeedRecycle
    {
        get => !audioItem.IsPlaying;
        set => audioItem.audioSource?.Clip = null;
    }

    public void OnUpdate()
    {
        if (target.IsAlive())
            audioItem.MoveTo(target.Position);
    }

    public void OnRelease()
    {
    }

    public bool IsEqual(Transform? target) => target.IsAlive() && target == this.target;
}
