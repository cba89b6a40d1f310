/*
 * Passes each setting on to all sprite renderers found under one object. InitSprite must come
 * first: until then the list is empty, so the setters do nothing, and transform has no object to
 * read.
 */
namespace Wayfarer.Presentation;

/// <summary>All the sprite renderers of one model, set as one.</summary>
public sealed class RumbleModelSpriteRender
{
    private SceneObject _sprite = null!;
    private SpriteRenderer[] _listRender = [];

    public Transform transform => _sprite.Transform;

    public Color color
    {
        set
        {
            foreach (var renderer in _listRender)
                renderer.Color = value;
        }
    }

    public bool enabled
    {
        set
        {
            foreach (var renderer in _listRender)
                renderer.Enabled = value;
        }
    }

    public bool flipX
    {
        set
        {
            foreach (var renderer in _listRender)
                renderer.FlipX = value;
        }
    }

    public void InitSprite(SceneObject sprite)
    {
        _sprite = sprite;
        // Collected once, so a renderer added under the model later is left out until InitSprite
        // runs again.
        _listRender = sprite.GetComponentsInChildren<SpriteRenderer>();
    }

    /// <summary>
    /// Writes to the materials, while color writes to the renderers, so a tint and a flash do not
    /// overwrite each other.
    /// </summary>
    public void SetVector(string nameID, Vector4 vector)
    {
        foreach (var renderer in _listRender)
            renderer.Material.SetVector(nameID, vector);
    }
}
