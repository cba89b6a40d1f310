/*
 * Keeps its own reference to the bound object, which OnRelease leaves set while clearing
 * gameObject.
 */
namespace Wayfarer.Presentation;

/// <summary>The view of a tombstone.</summary>
public class CharacterMubei : SmallItemView
{
    public SceneObject? goMubei;
    public bool isNeedRecycle;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        goMubei = obj;
    }
}
