namespace Wayfarer.Presentation;

/// <summary>A small visual with a sound source on its own object.</summary>
public class AudioView : SmallItemView
{
    public AudioSource? AudioSource;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        AudioSource = obj.GetComponent<AudioSource>();
    }
}
