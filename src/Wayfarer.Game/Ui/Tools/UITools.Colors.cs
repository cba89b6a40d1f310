/*
 * Greys images by swapping their material and picks a text colour for a camp. The public grey
 * methods end in SetGray, which assigns one shared material, loaded on first use and kept in a
 * static field, or clears the material to bring the normal look back.
 */
using Wayfarer.Host.Packages;

namespace Wayfarer.Ui;

// Greying images out, and the text colours of the camps.
public static partial class UITools
{
    private static readonly Color FriendColor = new(0.4823529f, 0.9843137f, 0.5764706f, 1);
    private static readonly Color FoeColor = new(0.972549f, 0.3647059f, 0.3647059f, 1);

    private static Material? m_kGrayMat;

    private static Material? GrayMaterial => m_kGrayMat ??= BuiltInResources.Load<Material>("Materials/DefaultGray");

    public static Color GetCampTxtColor(RumbleCampEnum campEnum) => campEnum switch
    {
        RumbleCampEnum.None => Color.White,
        RumbleCampEnum.Player => FriendColor,
        _ => FoeColor,
    };

    /// <summary>Greys an image out or brings its colours back; true when it was greyed.</summary>
    public static bool SetGrayImageType(Image? _image, bool _bIsSetGray) => SetGray(_image, _bIsSetGray);

    public static bool SetGrayRawImageType(RawImage? _rawImage, bool _bIsSetGray) => SetGray(_rawImage, _bIsSetGray);

    public static void SetAllImageGrayState(SceneObject root, bool setGray)
    {
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // Texts are graphics too, so this check keeps them out of the greying.
            if (graphic is Image or RawImage)
                SetGray(graphic, setGray);
        }
    }

    private static bool SetGray(Graphic? graphic, bool isGray)
    {
        // A missing grey material stops only the greying. Clearing still goes through, so false
        // means either nothing was done or the colours came back.
        if (!graphic.IsAlive() || (isGray && GrayMaterial is null))
            return false;

        graphic.Material = isGray ? GrayMaterial : null;
        return isGray;
    }
}
