/*
 * Looks up digit sprites by value, logging an error and returning null for an index without one.
 */
namespace Wayfarer.Presentation;

/// <summary>The pictures of the digits, by value.</summary>
public sealed class NumberAtlas : DataAsset
{
    public List<Sprite> SpriteList = [];
    public int count;

    public Sprite? GetSprite(int index)
    {
        // With count 10 but eight sprites, 8 and 9 are refused.
        if (index >= 0 && index < Math.Min(count, SpriteList.Count))
            return SpriteList[index];
        Log.Error($"错误的index: {index}");
        return null;
    }

    public Sprite? GetRandomSprite() => count == 0 ? null : GetSprite(Rng.Range(0, count));
}
