/*
 * Sets material colours, the drawing order of effects and canvases, and the callbacks and lengths
 * of animations. Orders are either added to what an emitter has, as in SetEffectLayer, or worked
 * out from a panel's canvas, as in SetPanelEffectLayer and SetPanelChildLayer. The latter passes
 * its result to SetGameObjectLayer, which gives the object a canvas of its own.
 */
namespace Wayfarer.Ui;

// Renderers, sorting and effects.
public static partial class UITools
{
    private const int EffectOrderLift = 40;

    public static void SetRenderColor(SceneObject? go, Color color) =>
        go?.GetComponent<Renderer>()?.Material.Color = color;

    /// <summary>Does nothing if there is no material of that number.</summary>
    public static void SetMeshRenderColor(SceneObject? go, Color color, int count) =>
        MeshMaterial(go, count)?.Color = color;

    /// <summary>Black if there is no material of that number.</summary>
    public static Color GetMeshRenderColor(SceneObject? go, int count) => MeshMaterial(go, count)?.Color ?? Color.Black;

    /// <summary>Adds to each emitter's present order, so a second call raises it again.</summary>
    public static void SetEffectLayer(SceneObject? obj, int sortingOrder, string? sortinglayerName = null)
    {
        foreach (var emitter in AllBelow<ParticleEmitter>(obj))
        {
            // An emitter at 5 given 100 goes to 145, and a second call takes it to 285. Adding
            // keeps the emitters' order among themselves.
            emitter.SortingOrder += sortingOrder + EffectOrderLift;
            if (!string.IsNullOrEmpty(sortinglayerName))
                emitter.SortingLayer = sortinglayerName;
        }
    }

    public static void SetGameObjectLayer(SceneObject? obj, int sortingOrder, string? sortinglayerName = null)
    {
        if (GetOrAdd<Canvas>(obj) is not { } canvas)
            return;
        // A nested canvas follows its parent's sorting unless it overrides it, so the order below
        // would otherwise have no effect.
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        canvas.SortingLayerId = SortingLayers.IdOf(sortinglayerName);
    }

    /// <summary>
    /// Assigns the order instead of adding to it, so repeated calls give the same result: a panel
    /// at 200 with offset 3 puts every active emitter at 203. Differences between the emitters are
    /// lost.
    /// </summary>
    public static void SetPanelEffectLayer(SceneObject? panel, SceneObject? obj, int layerOffset)
    {
        if (panel?.GetComponent<Canvas>() is not { } canvas)
            return;
        foreach (var emitter in AllBelow<ParticleEmitter>(obj))
        {
            emitter.SortingOrder = canvas.SortingOrder + layerOffset;
            emitter.SortingLayer = canvas.SortingLayer;
        }
    }

    /// <returns>The object's new order, or 0 if the panel has no canvas.</returns>
    public static int SetPanelChildLayer(
        SceneObject? panel, SceneObject? obj, int layerOffset, bool isAddGraphicRaycaster = false)
    {
        if (panel?.GetComponent<Canvas>() is not { } canvas || !obj.IsAlive())
            return 0;

        var order = canvas.SortingOrder + layerOffset;
        // Comes before the raycaster, which needs the canvas that this call adds.
        SetGameObjectLayer(obj, order, canvas.SortingLayer);
        if (isAddGraphicRaycaster)
            GetOrAdd<Raycaster>(obj);
        return order;
    }

    /// <summary>
    /// Reaches only the first notifier found. Both handlers replace the earlier ones, and passing
    /// null removes them.
    /// </summary>
    public static void SetEffectKeyFrameHandle(
        SceneObject? obj, Action<string>? onKeyFrameHandle, Action? OnKeyFrameEnd)
    {
        if (obj?.GetComponentInChildren<EffectKeyFrameComponent>() is not { } notifier)
            return;
        notifier.onKeyFrameHandle = onKeyFrameHandle;
        notifier.onEffectDipose = OnKeyFrameEnd;
    }

    public static bool GetAnimationDuration(Animator? animator, out float duration, int index = 0)
    {
        var clips = animator.IsAlive() ? animator.Controller?.Clips : null;
        // Without clips the count is null and the comparison false, so a missing animator, a
        // missing controller and an index out of range all end in false with a duration of 0.
        var clip = index >= 0 && index < clips?.Count ? clips[index] : null;
        duration = clip?.Length ?? 0f;
        return clip is not null;
    }

    /// <summary>
    /// Checks the index first: with two materials, 0 and 1 are valid and 2 gives null.
    /// </summary>
    private static Material? MeshMaterial(SceneObject? go, int index) =>
        go?.GetComponent<MeshRenderer>() is { } renderer && index >= 0 && index < renderer.MaterialCount
            ? renderer.MaterialAt(index)
            : null;
}
