namespace Wayfarer.World;

/// <summary>The shield over an occupant who is still protected.</summary>
public class KengWeiProtectEffectView : SmallItemView
{
    public ParticleEmitter? effect;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        effect = obj.GetComponentInChildren<ParticleEmitter>();
    }
}
