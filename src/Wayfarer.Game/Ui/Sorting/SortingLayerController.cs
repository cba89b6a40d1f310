/*
 * Gives a canvas or a group of effects a sorting layer and order relative to a panel. SetLayer
 * resolves the panel through GetPanelLayer, either by name through the static callback or by
 * walking up the parents, then adds orderOpValue and hands the result to SortCanvas or
 * SortEffects. The callback is shared by all controllers and must be set before a fixed panel name
 * can be resolved.
 */
namespace Wayfarer.Ui;

/// <summary>Sorts its object, or the effects in it, at an offset from the panel that it belongs to.</summary>
public class SortingLayerController : Behaviour
{
    public static OnCallUIMgrEvent? onCallUIMgrEvent;

    public LayerSettingType layerSettingType;
    public bool autoSetting = true;

    /// <summary>A panel to follow instead of the canvas above.</summary>
    public string fixedPanelName = "";

    public int orderOpValue;

    /// <summary>
    /// Null means not collected yet; SortEffects fills both arrays once and reuses them until
    /// SetLayerSelf clears them.
    /// </summary>
    private ParticleEmitter[]? particles;
    private TrailRenderer[]? trails;

    public delegate void OnCallUIMgrEvent(string panelName, out string? layerName, out int layerOrder);

    public static void SetCallbacks(OnCallUIMgrEvent? callback) => onCallUIMgrEvent = callback;

    /// <summary>Sorts again, with the effects that were added since the last time.</summary>
    public void SetLayerSelf()
    {
        (particles, trails) = (null, null);
        SetLayer();
    }

    public void SetLayer()
    {
        // Without a panel the present sorting stays untouched; the lookup has already logged the
        // reason.
        if (GetPanelLayer() is not { } panel)
            return;
        if (layerSettingType is LayerSettingType.Normal or LayerSettingType.InheritNormal)
            SortCanvas(panel.layerId, panel.layerOrder + orderOpValue);
        else
            SortEffects(panel.layerId, panel.layerOrder + orderOpValue);
    }

    public LayerUtils? GetPanelLayer()
    {
        // A fixed name wins outright: if it can't be resolved, the canvases above are not tried.
        if (!string.IsNullOrEmpty(fixedPanelName))
            return GetPanelLayerFromConfig(fixedPanelName);
        if (FindPanel() is { } panel)
            return new LayerUtils(panel.SortingLayer, panel.SortingOrder, panel.SortingLayerId);
        Log.Error(GetRootPath() + "父节点未获取到Canvas组件！！！");
        return null;
    }

    public LayerUtils? GetPanelLayerFromConfig(string panelName)
    {
        if (onCallUIMgrEvent is null)
        {
            Log.Error(panelName + "节点未找到！！！");
            return null;
        }

        onCallUIMgrEvent(panelName, out var layerName, out var layerOrder);
        // The callback supplies no layer id, so a panel found by name always sorts on id 0;
        // SetLayer reads the id and not the name.
        return new LayerUtils(layerName, layerOrder, layerId: 0);
    }

    public string GetRootPath() => Transform.Path;

    protected override void OnStart()
    {
        if (autoSetting)
            SetLayer();
    }

    /// <summary>Neither a canvas that a controller sorts nor the root is a panel.</summary>
    private static bool IsPanel(Canvas canvas) =>
        canvas.GetComponent<SortingLayerController>() is null && canvas.GetComponent<CanvasScaler>() is null;

    /// <summary>
    /// The search starts at the parent, so a canvas on this object is never its own panel. Suppose
    /// a panel has order 100 and a controlled canvas below it has 105: for an object under both
    /// with orderOpValue 3, Normal skips the controlled canvas and gives 103, while InheritNormal
    /// takes it and gives 108.
    /// </summary>
    private Canvas? FindPanel()
    {
        var inherits = layerSettingType is LayerSettingType.InheritNormal or LayerSettingType.InheritEffect;
        for (var node = Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { } canvas && (inherits || IsPanel(canvas)))
                return canvas;
        }

        return null;
    }

    private void SortCanvas(int layerId, int order)
    {
        var canvas = UITools.GetOrAdd<Canvas>(SceneObject);
        (canvas.OverrideSorting, canvas.SortingLayerId, canvas.SortingOrder) = (true, layerId, order);
        UITools.GetOrAdd<Raycaster>(SceneObject);
    }

    private void SortEffects(int layerId, int order)
    {
        // Inactive effects are included so that they already have the right order when they are
        // switched on later.
        particles ??= [.. GetComponentsInChildren<ParticleEmitter>(includeInactive: true)];
        trails ??= [.. GetComponentsInChildren<TrailRenderer>(includeInactive: true)];
        foreach (var effect in particles.Concat<Renderer>(trails))
            (effect.SortingLayerId, effect.SortingOrder) = (layerId, order);
    }
}
