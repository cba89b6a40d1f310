/*
 * Holds a fading view's scene object and lifetime, leaving alpha to subclasses.
 */
namespace Wayfarer.Presentation;

/// <summary>A floating view that can be faded.</summary>
public abstract class Part_FadeItem : IGameObjectInitiatable
{
    /// <summary>
    /// DamageNumCtrl subtracts this from fadeOutTime to get the view's age.
    /// </summary>
    public float lifeTime;

    public virtual SceneObject gameObject { get; set; } = null!;

    public virtual void Init(SceneObject go) => gameObject = go;

    public virtual void ReadyToFade(float lifeTime) => this.lifeTime = lifeTime;

    public abstract void SetAlpha(float alpha);

    public abstract float GetAlpha();
}
