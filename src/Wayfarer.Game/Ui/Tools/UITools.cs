namespace Wayfarer.Ui;

/// <summary>What the scripts build and change their screens with. This file has the roots and instantiation.</summary>
public static partial class UITools
{
    private const string BlockerLayer = "TopLayer";
    private const int BlockedPanelOrder = 30000;

    public static Canvas GetUICanvas() => ScalerAdjust.Inst.RootCanvas;

    public static Transform? GetCanvasParentUIRoot() => GetUICanvas().Transform.Parent;

    public static Transform GetUIRoot() => ScalerAdjust.Inst.UIRoot;

    public static Camera GetUICamera() => ScalerAdjust.Inst.UICamera;

    public static BlackScreenSpread? SetUIBlackScreenSpread(bool enabled)
    {
        var spread = ScalerAdjust.Inst.UIBlackScreenSpread;
        spread?.Enabled = enabled;
        return spread;
    }

    public static void SetParentUICanvas(SceneObject? go, bool active)
    {
        if (!go.IsAlive())
            return;
        go.Transform.SetParent(GetUICanvas().Transform, keepWorldPose: false);
        go.SetActive(active);
    }

    public static void ResetParent(Transform? trans, Transform? parent)
    {
        if (!trans.IsAlive())
            return;
        trans.SetParent(parent, keepWorldPose: false);
        trans.LocalScale = Vector3.One;
        trans.LocalPosition = Vector3.Zero;
        trans.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Sets the layer of a subtree, except where a character model shown in the UI begins.</summary>
    public static void SetUILayerRecursively(SceneObject? obj, int layer) =>
        SetLayerBelow(obj, layer, LayerMaskNum.LayerUICharacter);

    public static void SetModelRecursively(SceneObject? obj, int layer) => SetLayerBelow(obj, layer, sparedLayer: null);

    /// <summary>Does nothing; scripts still call it.</summary>
    public static void SetCameraCullingMask()
    {
    }

    /// <summary>
    /// Opens a screen. With <paramref name="add_c"/> it is bound to the script that its name stands for.
    /// </summary>
    public static SceneObject? InstantiateUi(SceneObject? prefab, string uiName, bool is_3d = false, bool add_c = true)
    {
        if (!prefab.IsAlive())
            return null;

        var screen = InstantiateNamed(prefab, uiName, is_3d ? ScalerAdjust.Inst.UI3DRoot : GetUIRoot());
        screen.Layer = LayerMaskNum.LayerUI;
        UIMatchScreen.MatchScreen(screen);
        if (add_c && !TryInitScript(screen))
        {
            GetOrAdd<Raycaster>(screen);
            GetOrAdd<Canvas>(screen).OverrideSorting = true;
            GetOrAdd<UILuaBehaviour>(screen);
        }

        screen.SetActive(true);
        return screen;
    }

    /// <summary>Opens a tab inside a screen, whose canvas it shares.</summary>
    public static SceneObject? InstantiateTabUI(SceneObject? prefab, string uiName, SceneNode? parent)
    {
        if (!prefab.IsAlive() || !parent.IsAlive())
            return null;

        var tab = InstantiateNamed(prefab, uiName, parent.Transform);
        if (!TryInitScript(tab))
        {
            tab.Layer = LayerMaskNum.LayerUI;
            GetOrAdd<Raycaster>(tab);
            GetOrAdd<UILuaBehaviour>(tab);
        }

        tab.SetActive(true);
        return tab;
    }

    /// <summary>Raises a panel above all others and puts an invisible catcher for one click right behind it.</summary>
    public static SceneObject? CreateBlocker(SceneObject? temp, Action? callback)
    {
        if (!temp.IsAlive())
            return null;

        var blocker = new SceneObject("Blocker", typeof(RectTransform));
        blocker.Transform.SetParent(GetUICanvas().Transform, keepWorldPose: false);
        ((RectTransform)blocker.Transform).Stretch();

        SetGameObjectLayer(temp, BlockedPanelOrder, BlockerLayer);
        GetOrAdd<Raycaster>(temp);
        SetPanelChildLayer(temp, blocker, -1, isAddGraphicRaycaster: true);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().Clicked.Add(() =>
        {
            blocker.Destroy();
            callback?.Invoke();
        });
        return blocker;
    }

    /// <summary>Tweens a number and hands each value to a script function.</summary>
    public static Tween To(float start, float to, float duration, LuaFunction? setter) =>
        Tweens.Value(start, to, duration, value => setter?.Call(value));

    private static SceneObject InstantiateNamed(SceneObject prefab, string name, Transform parent)
    {
        var instance = prefab.Instantiate(parent);
        ResetParent(instance.Transform, parent);
        instance.Name = name;
        return instance;
    }

    private static bool TryInitScript(SceneObject instance)
    {
        var script = instance.GetComponent<UILuaBehaviour>();
        script?.InitLua();
        return script is not null;
    }

    private static void SetLayerBelow(SceneObject? top, int layer, int? sparedLayer)
    {
        if (!top.IsAlive() || top.Layer == sparedLayer)
            return;
        top.Layer = layer;
        for (var i = 0; i < top.Transform.ChildCount; i++)
            SetLayerBelow(top.Transform.GetChild(i).SceneObject, layer, sparedLayer);
    }
}
