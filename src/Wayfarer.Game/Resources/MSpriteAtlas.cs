/*
 * Finds sprites by name through an index built from SpriteList on first use and then kept. Changes
 * made to the list after that show only once InitDict builds the index again. The index keeps the
 * order of the list, which makes the first entry the main sprite.
 */
namespace Wayfarer.Core;

/// <summary>A data asset of named sprites, such as the item icons.</summary>
public sealed class MSpriteAtlas : DataAsset
{
    public Texture? Texture;
    public Material? Mat;
    public List<SpriteData> SpriteList = [];

    private OrderedDictionary<string, Sprite?>? mSpriteDict;

    private OrderedDictionary<string, Sprite?> Sprites => mSpriteDict ??= Index();

    public void InitDict() => mSpriteDict = Index();

    public Sprite? GetSprite(string keyStr)
    {
        if (!Sprites.TryGetValue(keyStr, out var sprite))
            Log.Warning($"获取图片失败，{Name}: {keyStr}");
        return sprite;
    }

    public Sprite? GetMainSprite() => Sprites.Count > 0 ? Sprites.GetAt(0).Value : null;

    public Sprite? GetRandomSprite() => Sprites.Count > 0 ? Sprites.GetAt(Rng.Range(0, Sprites.Count)).Value : null;

    private OrderedDictionary<string, Sprite?> Index()
    {
        OrderedDictionary<string, Sprite?> sprites = [];
        foreach (var entry in SpriteList)
        {
            // The first entry of a name wins. A later duplicate is logged and left out, so the
            // random pick can't return it either.
            if (!sprites.TryAdd(entry.Name, entry.Sp))
                Log.Error("SpritePrefab中有重复的Name" + entry.Name);
        }

        return sprites;
    }

    /// <summary>A sprite and the name by which it is found.</summary>
    [Stored]
    public sealed class SpriteData(string name, Sprite? sprite)
    {
        public string Name = name;
        public Sprite? Sp = sprite;

        public SpriteData() : this("", null)
        {
        }
    }
}
