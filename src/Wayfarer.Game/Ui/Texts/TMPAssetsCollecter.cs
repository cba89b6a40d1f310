namespace Wayfarer.Ui;

/// <summary>Makes fonts and sprite sheets available to every text when its scene starts.</summary>
public class TMPAssetsCollecter : Behaviour
{
    public List<Font?> cachedFontAssets = [];
    public List<SpriteSheet?> cachedSpriteAssets = [];

    public void InitProjectTMPAsset()
    {
        cachedFontAssets.ForEach(font => font?.Register());
        cachedSpriteAssets.ForEach(sheet => sheet?.Register());
    }

    protected override void OnStart() => InitProjectTMPAsset();
}
