/*
 * Changes texts, dropdowns and canvas groups for callers that may pass a missing control, in which
 * case nothing happens. Those that take a transform and a name find the control through the
 * getters first. The grey text material is loaded once and then shared by all labels.
 */
namespace Wayfarer.Ui;

// Texts and controls.
public static partial class UITools
{
    public static Material? m_TmpGrayMat;

    public static Label? SetTMPTextByFindChild(Transform? trans, string? name, string? text)
    {
        var label = GetTMPTextComponent(trans, name);
        SetTMPText(label, text);
        return label;
    }

    public static void SetTMPText(Label? cp, string? text) => cp?.Text = text;

    public static void SetTMPSize(Label? cp, int size) => cp?.FontSize = size;

    public static void SetTMPInputFieldTxt(InputField? com, string? txt) => com?.Text = txt;

    public static void SetTMPSpriteAsset(Label? tmpText) => tmpText?.Sprites = LoadMgr.instance.tmpSpriteAsset;

    /// <summary>
    /// A text that can't be read as a colour leaves the label as it was.
    /// </summary>
    public static void SetTMPColor(Label? cp, string? color) => SetGraphicColor(cp, color);

    /// <summary>The integers are stored as they are, in channels that run from 0 to 1.</summary>
    public static void SetTMPRPGColor(Label? cp, int r, int p, int g, int alpha) =>
        cp?.Color = new Color(r, p, g, alpha);

    /// <summary>Without a material, turns the text grey.</summary>
    public static void SetTMPTextGray(Label? cp, Material? normalMaterial = null) => cp?.Material =
        normalMaterial ?? (m_TmpGrayMat ??= BuiltInResources.Load<Material>("Materials/simhei SDF_Gray"));

    public static void SetTMPDropdownOptions(Dropdown? dropdown, List<string>? options)
    {
        // An empty list keeps the present options instead of clearing them.
        if (!dropdown.IsAlive() || options is not { Count: > 0 })
            return;

        // Copied before the clearing, so the texts survive even if the caller passed the
        // dropdown's own list.
        List<string> texts = [.. options];
        dropdown.ClearOptions();
        dropdown.Options = texts;
        dropdown.RefreshCaption();
    }

    /// <summary>
    /// Alpha is a whole number, so 0 hides the group and lets presses through, while 1 shows it and
    /// makes it usable.
    /// </summary>
    public static void SetCanvasGroupAlpha(Transform? trans, string? name, int alpha)
    {
        if (GetCanvasGroupComponent(trans, name) is not { } group)
            return;
        group.Alpha = alpha;
        group.Interactable = alpha > 0;
        group.BlocksPresses = alpha > 0;
    }

    public static Color GetCampTxtColor(RumbleCampEnum campEnum) => campEnum switch
    {
        RumbleCampEnum.None => Color.White,
        RumbleCampEnum.Player => new Color(0.4823529f, 0.9843137f, 0.5764706f),
        _ => new Color(0.972549f, 0.3647059f, 0.3647059f),
    };
}
