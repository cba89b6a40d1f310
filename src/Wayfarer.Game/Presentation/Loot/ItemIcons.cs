namespace Wayfarer.Presentation;

/// <summary>Shows item icons in the battle scene, which keeps their atlases until it ends.</summary>
internal static class ItemIcons
{
    public static void Show(string icon, string atlas, SpriteRenderer renderer) =>
        ResModule.LoadSpAsync(icon, atlas, renderer, _ => SceneLifetime.OwnReference(atlas), null);

    public static void Show(string icon, string atlas, Image image) => ResModule.LoadSpAsync(
        icon,
        atlas,
        image,
        (_, sprite) =>
        {
            SceneLifetime.OwnReference(atlas);
            image.Sprite = sprite;
        },
        null);
}
