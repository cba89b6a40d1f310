namespace Wayfarer.Presentation;

/// <summary>The base of interface effects that want an update of their own.</summary>
public class UpdateItemView : SmallItemView
{
    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        LiftAboveInterface();
    }

    public virtual void OnUpdate(float deltaTime)
    {
    }
}
