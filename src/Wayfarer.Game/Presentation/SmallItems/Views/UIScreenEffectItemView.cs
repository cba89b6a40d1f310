/*
 * Lifts its effect above the interface on binding, and each Reset puts it at its parent's origin.
 */
namespace Wayfarer.Presentation;

/// <summary>An effect that covers the screen.</summary>
public class UIScreenEffectItemView : SmallItemView
{
    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        // Uses gameObject, so base.Init must come first.
        LiftAboveInterface();
    }

    public override void Reset()
    {
        base.Reset();
        transform.LocalPosition = Vector3.Zero;
    }
}
