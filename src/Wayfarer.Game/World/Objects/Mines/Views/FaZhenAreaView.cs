namespace Wayfarer.World;

/// <summary>The ground effect under a formation.</summary>
public class FaZhenAreaView : SmallItemView
{
    public ParticleEmitter? effect;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        effect = obj.GetComponentInChildren<ParticleEmitter>();
    }

    /// <summary>Does nothing: each side's colour is a template of its own.</summary>
    public void SetColor(RumbleCampEnum campEnum)
    {
    }
}
