/*
 * Shows and hides objects by moving their trees between layers, and finds renderers in them. The
 * SetLayer overloads resolve names to numbers where needed and end in one recursive walk, which
 * gives particle emitters a layer of their own. No separate flag records visibility: it is read
 * back from the layer of the object itself, so that layer must stay in step with the rest of its
 * tree.
 */
namespace Wayfarer.Core;

// The layers and renderers of whole trees. With bFileSkillIndicator set, a skill indicator's subtree is left alone.
public static partial class Game_Math
{
    private const string SkillIndicatorTag = "SCI";
    private const string HiddenLayer = "Hide";

    public static void SetLayerRecursively(SceneObject go, int layer, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, layer, bFileSkillIndicator);

    public static void SetLayerRecursively(SceneObject go, int layer, int layerParticles, bool bFileSkillIndicator)
    {
        // Returning before the loop keeps the children untouched as well, even if they lack the
        // tag. If the object passed in has the tag, the whole call does nothing.
        if (bFileSkillIndicator && go.Tag == SkillIndicatorTag)
            return;

        // The choice is made per object, so a plain child below an emitter still gets the ordinary
        // layer.
        go.Layer = go.GetComponent<ParticleEmitter>() is null ? layer : layerParticles;
        foreach (var child in ChildrenOf(go))
            SetLayerRecursively(child, layer, layerParticles, bFileSkillIndicator);
    }

    public static void SetLayer(SceneObject go, string layerName, bool bFileSkillIndicator) =>
        SetLayer(go, layerName, layerName, bFileSkillIndicator);

    public static void SetLayer(SceneObject go, int layer, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, bFileSkillIndicator);

    public static void SetLayer(
        SceneObject go, string layerName, string layerNameParticles, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, Layers.Of(layerName), Layers.Of(layerNameParticles), bFileSkillIndicator);

    public static void SetLayer(SceneObject go, int layer, int layerParticles, bool bFileSkillIndicator) =>
        SetLayerRecursively(go, layer, layerParticles, bFileSkillIndicator);

    /// <summary>
    /// Looks at this object only; a hidden parent or child does not count.
    /// </summary>
    public static bool IsGameObjHidden(SceneObject go) => Layers.NameOf(go.Layer) == HiddenLayer;

    public static void SetGameObjVisible(SceneObject go, bool bVisible)
    {
        // Acts only when the state changes, so showing an object that is already visible keeps its
        // present layers. Showing a hidden one does not restore earlier layers: emitters go to
        // Particles and everything else to Actor, except the skill indicators, which hiding
        // skipped too.
        if (bVisible && IsGameObjHidden(go))
            SetLayer(go, "Actor", "Particles", bFileSkillIndicator: true);
        else if (!bVisible && !IsGameObjHidden(go))
            SetLayer(go, HiddenLayer, bFileSkillIndicator: true);
    }

    /// <summary>
    /// Copies only whether the target is hidden, not its layer.
    /// </summary>
    public static void SetVisibleSameAs(SceneObject go, SceneObject tarGo) =>
        SetGameObjVisible(go, !IsGameObjHidden(tarGo));

    public static Renderer? GetRendererInChildren(SceneObject go) => FindRenderer<Renderer>(go);

    public static SkinnedMeshRenderer? GetSkinnedMeshRendererInChildren(SceneObject go) =>
        FindRenderer<SkinnedMeshRenderer>(go);

    public static MeshRenderer? GetMeshRendererInChildren(SceneObject go) => FindRenderer<MeshRenderer>(go);

    /// <summary>
    /// Inactive objects are searched too, so a renderer is found even while its object is switched
    /// off.
    /// </summary>
    private static T? FindRenderer<T>(SceneObject go) where T : Renderer =>
        go.GetComponentInChildren<T>(includeInactive: true);

    /// <summary>
    /// Children are fetched one by one as the caller iterates, but the count is read at the start,
    /// so the loop body must not add, remove or reorder them.
    /// </summary>
    private static IEnumerable<SceneObject> ChildrenOf(SceneObject go) =>
        Enumerable.Range(0, go.Transform.ChildCount).Select(i => go.Transform.GetChild(i).SceneObject);
}
