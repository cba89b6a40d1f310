/*
 * Looks up objects and components for callers that may hold a null or destroyed transform, and
 * answers null instead of throwing when nothing is found. Name lookups run through
 * GetObjByFindChild, which searches below the transform or, without a live one, the whole scene.
 * The typed getters all go through the generic GetComponentByFindChild, which hands its type to
 * the overload that also accepts a missing name. GetOrAdd and AllBelow serve the other parts of
 * the class.
 */
namespace Wayfarer.Ui;

// Finding objects and components. Without a transform, a name is looked for among all active objects.
public static partial class UITools
{
    /// <summary>
    /// Looks before it adds, so calling it again returns the component that is already there
    /// instead of a second one.
    /// </summary>
    [return: NotNullIfNotNull(nameof(go))]
    public static Component? GetOrAdd(SceneObject? go, Type type) =>
        go.IsAlive() ? go.GetComponent(type) ?? go.AddComponent(type) : null;

    [return: NotNullIfNotNull(nameof(go))]
    public static T? GetOrAdd<T>(SceneObject? go) where T : Component => (T?)GetOrAdd(go, typeof(T));

    /// <summary>
    /// A destroyed transform counts as none, so the search then widens to the scene and may return
    /// an object of the same name from another screen.
    /// </summary>
    public static SceneObject? GetObjByFindChild(Transform? trans, string? name)
    {
        if (name is null)
            return null;
        return trans.IsAlive() ? trans.Find(name)?.SceneObject : SceneObject.Find(name);
    }

    /// <summary>
    /// Without a live transform only active objects are found, so this can switch one off by name
    /// but not on again. Pass the parent to reach a hidden child.
    /// </summary>
    public static SceneObject? GetObjByFindChild(Transform? trans, string? name, bool isActive)
    {
        var found = GetObjByFindChild(trans, name);
        found?.SetActive(isActive);
        return found;
    }

    public static Transform? GetTransformByFindChild(Transform? trans, string? name) =>
        GetObjByFindChild(trans, name)?.Transform;

    /// <summary>
    /// Takes the component's type as text. A null name gives null here, while the overload with a
    /// Type then looks on the transform itself.
    /// </summary>
    public static Component? GetComponentByFindChild(Transform? trans, string? name, string componentName) =>
        GetObjByFindChild(trans, name)?.GetComponent(componentName);

    /// <summary>Without a name, looks on the transform's own object.</summary>
    public static Component? GetComponentByFindChild(Transform? trans, string? name, Type type) =>
        name is null ? trans?.GetComponent(type) : GetObjByFindChild(trans, name)?.GetComponent(type);

    /// <summary>
    /// The cast holds because the lookup is made with T's own type.
    /// </summary>
    public static T? GetComponentByFindChild<T>(Transform? trans, string? name) where T : Component =>
        (T?)GetComponentByFindChild(trans, name, typeof(T));

    public static Component? GetComponentInChildren(SceneObject? go, Type type) =>
        go.IsAlive() ? go.GetComponentInChildren(type) : null;

    /// <summary>
    /// Leaving the name out reads the label on the transform's own object. The getters below follow
    /// the same rule.
    /// </summary>
    public static Label? GetTMPTextComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Label>(trans, name);

    public static PrefabHelper? GetPrefabHelperComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<PrefabHelper>(trans, name);

    public static UIWarpContent? GetUIWarpContentComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<UIWarpContent>(trans, name);

    public static CanvasGroup? GetCanvasGroupComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<CanvasGroup>(trans, name);

    public static RectTransform? GetRectTransformComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<RectTransform>(trans, name);

    public static Image? GetImageComponentByFindChild(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Image>(trans, name);

    public static ScrollView? GetScrollRectComponentByFindChild(Transform? trans, string? name = null) =>
        GetComponentByFindChild<ScrollView>(trans, name);

    public static Slider? GetSliderComponentByFindChild(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Slider>(trans, name);

    public static ToggleGroup? GetToggleGroupComponentByFindChild(Transform? trans, string? name = null) =>
        GetComponentByFindChild<ToggleGroup>(trans, name);

    public static Toggle? GetToggleComponentByFindChild(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Toggle>(trans, name);

    public static InputField? GetTMPInputFieldComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<InputField>(trans, name);

    public static Animator? GetAnimatorComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Animator>(trans, name);

    public static Dropdown? GetTMPDropdownComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Dropdown>(trans, name);

    public static Button? GetButtonComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<Button>(trans, name);

    public static UIItemTween? GetUIItemTweenComponent(Transform? trans, string? name = null) =>
        GetComponentByFindChild<UIItemTween>(trans, name);

    /// <summary>
    /// Gives an empty array for a missing or destroyed top, so callers can loop without a check.
    /// Inactive objects are skipped unless asked for.
    /// </summary>
    private static T[] AllBelow<T>(SceneNode? top, bool includeInactive = false) where T : Component =>
        top.IsAlive() ? top.GetComponentsInChildren<T>(includeInactive) : [];
}
