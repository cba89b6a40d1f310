/*
 * Checks the UITools helpers that load sprites and tint images. The constructor adds two pictures
 * of different size and the grey material before mounting them, then makes the image under test.
 * Sprites arrive some steps after they are asked for, so the first test steps the game before
 * asserting; the tint helpers act at once.
 */
using Wayfarer.Host.Drawing;
using Wayfarer.Host.Ui;
using Wayfarer.Ui;

namespace Wayfarer.Game.Tests.Ui;

public class UIToolsImageTests : ContentTest
{
    private readonly Image _image;

    public UIToolsImageTests()
    {
        Content.Add("small.png", Pictures.Painted(2, 2, (_, _) => Color.Red).EncodePng())
            .Add("large.png", Pictures.Painted(4, 4, (_, _) => Color.Red).EncodePng())
            .AddBuiltIn("Materials/DefaultGray.mat", """{"Shader": "Grey"}""");
        Mount();
        _image = new SceneObject().AddComponent<Image>();
    }

    [Fact]
    public void The_last_sprite_asked_for_wins_even_if_it_arrives_first()
    {
        var isCached = false;
        // Loading the large picture beforehand lets its later request be answered ahead of the
        // small one, which was asked for first.
        UITools.LoadSpriteByNameAsync("large.png", _ => isCached = true);
        StepUntil(() => isCached);

        List<string> calls = [];
        var doomed = new SceneObject().AddComponent<Image>();
        UITools.SetImageSpriteWithCallback(doomed, "small.png", () => calls.Add("doomed"));
        // Destroyed while its sprite is still on the way, so its callback must not run.
        doomed.SceneObject.DestroyNow();
        UITools.SetImageSpriteWithCallback(_image, "small.png", () => calls.Add("small"), is_navite: true);
        UITools.SetImageSpriteWithCallback(_image, "large.png", () => calls.Add("large"), is_navite: true);
        Step(5);
        Assert.Equal(["large"], calls);
        // The image takes the size of the 4 by 4 picture, so the late small one has not replaced
        // it.
        Assert.Equal(new Vector2(4, 4), _image.RectTransform.Size);
        // Requests that were overtaken or lost their image must leave no entry behind.
        Assert.False(UITools.SpriteNames.ContainsKey(doomed.Id) || UITools.SpriteNames.ContainsKey(_image.Id));
    }

    [Fact]
    public void Grey_reaches_inactive_images_and_colour_texts_keep_the_alpha()
    {
        _image.SceneObject.SetActive(false);
        UITools.SetAllImageGrayState(_image.SceneObject, true);
        Assert.Equal(Shader.Grey, _image.Material!.Shader);
        Assert.False(UITools.SetGrayImageType(_image, false));
        Assert.Null(_image.Material);

        UITools.SeImageAlpha(_image, 0.5f);
        // The text carries an alpha of its own, 10, which is ignored in favour of the 0.5 set
        // before. The unreadable text after it changes nothing.
        UITools.SetImageColor(_image, "#FF000010");
        UITools.SetImageColor(_image, "no colour");
        Assert.Equal(new Color(1, 0, 0, 0.5f), _image.Color);
    }
}
