using SysMixGame;
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;

namespace Wayfarer.Game.Tests.Resources;

public sealed class SpriteLoadingTests : ContentTest
{
    public SpriteLoadingTests()
    {
        Content.Add("wide.png", new Texture(8, 2).EncodePng()).Add("tall.png", new Texture(2, 8).EncodePng())
            .Add("Icons.asset", """
                {
                  "$type": "MSpriteAtlas",
                  "SpriteList": [{ "Name": "gem", "Sp": "tall.png" }, { "Name": "gem", "Sp": "wide.png" }]
                }
                """);
        Mount();
    }

    [Fact]
    public void ATexturesSpriteIsSetOnARendererButOnlyHandedOverForAnImage()
    {
        var (
            renderer,
            image) = (new SceneObject().AddComponent<SpriteRenderer>(),
            new SceneObject().AddComponent<Image>());
        Sprite? handed = null;
        ResModule.LoadSpAsync("wide.png", renderer);
        ResModule.LoadSpAsync("wide.png", image, (_, sprite) => handed = sprite);
        Step();

        Assert.Equal((new Rect(0, 0, 8, 2), Vector2.Zero), (renderer.Sprite!.Rect, renderer.Sprite.Pivot));
        Assert.Same(renderer.Sprite.Texture, handed?.Texture);
        Assert.Null(image.Sprite);
    }

    [Fact]
    public void AnAtlasKeepsTheFirstSpriteOfANameAndWarnsOfAMissingOne()
    {
        var renderer = new SceneObject().AddComponent<SpriteRenderer>();
        ResModule.LoadSpAsync("gem", "Icons.asset", renderer);
        Step();
        Assert.Equal(8, renderer.Sprite?.Rect.Height);

        ResModule.LoadSpAsync("coin", "Icons.asset", renderer);
        Assert.Null(renderer.Sprite);
        Assert.Contains((Severity.Warning, "获取图片失败，Icons: coin"), Lines);
        Assert.Equal(1, ExpectError("SpritePrefab中有重复的Namegem"));
    }
}
