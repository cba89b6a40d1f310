/*
 * Wraps an icon instance: Init must bind the transform before InitItem can place it, and
 * ReadyToFade then stores its lifetime.
 */
namespace Wayfarer.Presentation;

/// <summary>The floating icon of a kill.</summary>
public sealed class Part_InstantKill : IGameObjectInitiatable
{
    public Image? icon;
    public Transform transform = null!;
    public float lifeTime;

    public SceneObject gameObject { get; set; } = null!;

    /// <summary>
    /// The Image is sought on the object itself, so icon may stay null.
    /// </summary>
    public void Init(SceneObject go) => (gameObject, transform, icon) = (go, go.Transform, go.GetComponent<Image>());

    public void InitItem(Vector2 pos, float factor)
    {
        transform.Position = pos;
        transform.LocalScale = new Vector3(factor, factor, 1);
    }

    public void ReadyToFade(float lifeTime) => this.lifeTime = lifeTime;
}
