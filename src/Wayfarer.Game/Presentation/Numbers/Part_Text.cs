/*
 * Binds a template's label and transform in Init, which must run before InitItem sets the word or
 * the alpha methods touch its colour.
 */
namespace Wayfarer.Presentation;

/// <summary>A floating word, such as the one for a dodge.</summary>
public sealed class Part_Text : Part_FadeItem
{
    public Label text = null!;
    public Transform transform = null!;

    public override void Init(SceneObject go)
    {
        base.Init(go);
        transform = go.Transform;
        text = go.GetComponentInChildren<Label>()
            ?? throw new InvalidOperationException($"The template of \"{go.Name}\" needs a Label for the word.");
    }

    /// <summary>
    /// Replaces the whole colour, alpha included, so a reused view does not keep its faded alpha.
    /// </summary>
    public void InitItem(string str, Color color, Vector3 pos, Vector3 scale)
    {
        (text.Color, text.Text) = (color, str);
        transform.Position = pos;
        // The z scale is dropped: (2, 2, 5) becomes (2, 2, 1).
        transform.LocalScale = new Vector3(scale.x, scale.y, 1);
    }

    public override void SetAlpha(float alpha) => text.Color = text.Color.WithAlpha(alpha);

    public override float GetAlpha() => text.Color.a;
}
