namespace Wayfarer.Ui;

// Sprites, colours and the grey look of images.
public static partial class UITools
{
    private const float ByteScale = 255f;

    /// <summary>The sprite last asked for, by the image's id; an answer to an older request is dropped.</summary>
    public static readonly Dictionary<int, string> SpriteNames = [];

    public static readonly Dictionary<int, ImageData> ImagesCache = [];

    public static Material? m_kGrayMat;

    private static Material? GrayMaterial => m_kGrayMat ??= BuiltInResources.Load<Material>("Materials/DefaultGray");

    public static void SetRawImageTexture(RawImage? img, string? texturename)
    {
        if (IsPresent(img) && !string.IsNullOrEmpty(texturename))
            img.Texture = BuiltInResources.Load<Texture>("Texture/" + texturename);
    }

    public static void SetImageSprite(Image? image, string spriteName, bool is_navite = false) =>
        SetImageSpriteWithCallback(image, spriteName, null, is_navite);

    public static void SetImageSpriteWithCallback(
        Image? image, string spriteName, Action? callback, bool is_navite = false)
    {
        if (!IsPresent(image))
            return;

        SpriteNames[image.Id] = spriteName;
        LoadSpriteByNameAsync(spriteName, sprite =>
        {
            // Ids are never reused, so an answered request's name would stay for good.
            if (SpriteNames.GetValueOrDefault(image.Id) != spriteName)
                return;
            SpriteNames.Remove(image.Id);
            if (!image.IsAlive() || !sprite.IsAlive())
                return;

            image.Sprite = sprite;
            ImagesCache.Remove(image.Id);
            callback?.Invoke();
            if (is_navite && image.IsAlive())
                image.SetNativeSize();
        });
    }

    public static void LoadSpriteByNameAsync(string spriteName, Action<Sprite?>? callBack, int unloadMode = 0) =>
        ResModule.LoadSpAsync(spriteName, callBack, null);

    public static void SeImageAlpha(Image? _image, float alpha)
    {
        if (_image.IsAlive())
            _image.Color = _image.Color.WithAlpha(alpha);
    }

    public static void SetImageRaycast(Image? image, bool is_open)
    {
        if (IsPresent(image))
            image.TakesPresses = is_open;
    }

    /// <summary>Sets red, green and blue from a text such as "#7BFB93"; the image keeps its alpha.</summary>
    public static void SetImageColor(Image? img, string? color_str)
    {
        if (img.IsAlive() && Color.TryParse(color_str, out var color))
            img.Color = color.WithAlpha(img.Color.a);
    }

    public static void SetItemColor(SceneNode? item, string? color_str)
    {
        foreach (var image in AllBelow<Image>(item))
            SetImageColor(image, color_str);
    }

    /// <summary>A given alpha is stored times 255, so anything from 1/255 up is drawn opaque.</summary>
    public static void SetGraphicColor(Graphic? go, string? color, float? alpha = null)
    {
        if (go.IsAlive() && Color.TryParse(color, out var parsed))
            go.Color = parsed.WithAlpha(alpha * ByteScale ?? parsed.a);
    }

    /// <returns>Whether the image was turned grey.</returns>
    public static bool SetGrayImageType(Image? _image, bool _bIsSetGray) => SetGray(_image, _bIsSetGray);

    /// <returns>Whether the image was turned grey.</returns>
    public static bool SetGrayRawImageType(RawImage? _rawImage, bool _bIsSetGray) => SetGray(_rawImage, _bIsSetGray);

    public static void SetAllImageGrayState(SceneNode? root, bool setGray)
    {
        foreach (var graphic in AllBelow<Graphic>(root, includeInactive: true))
        {
            if (graphic is Image or RawImage)
                SetGray(graphic, setGray);
        }
    }

    public static void SetItemGray(SceneNode? item, bool _bIsSetGray)
    {
        if (GrayMaterial is null)
            return;
        foreach (var image in AllBelow<Image>(item))
            SetGray(image, _bIsSetGray);
    }

    /// <summary>Only checks that the object lies in a soft mask.</summary>
    public static void SetSoftMaskMatGrayState(SceneObject? softMaskableObj, bool isGray)
    {
        if (softMaskableObj.IsAlive() && softMaskableObj.GetComponent<SoftMaskable>() is null)
            Log.Error($"Failed to Set the softMaskObject:{softMaskableObj.Name} to the target gray state");
    }

    /// <summary>Changes nothing, and an object with no soft-masked graphic below it is no error.</summary>
    public static void SetSoftMaskMatGrayStateAllChild(SceneObject? softMaskableObj, bool isGray)
    {
    }

    private static bool SetGray(Graphic? graphic, bool gray)
    {
        if (!graphic.IsAlive() || (gray && GrayMaterial is null))
            return false;
        graphic.Material = gray ? GrayMaterial : null;
        return gray;
    }

    private static bool IsPresent([NotNullWhen(true)] Graphic? image)
    {
        if (image.IsAlive())
            return true;
        Log.Error("ChangeImageSprite error: image is null");
        Lua4CS.LuaTraceback();
        return false;
    }
}
