/*
 * Sizes the fill of a health bar to a share of its full width and keeps the bar on its unit. Init
 * records the full size that Fresh scales from, so it must run first.
 */
namespace Wayfarer.Presentation;

/// <summary>A health bar that shrinks towards its left end.</summary>
public class HpBarView : SmallItemView
{
    /// <summary>The size of the full bar.</summary>
    public Vector2 orgSize;
    public SpriteRenderer? handle;
    public WorldText? txt_desc;

    private Transform? _character;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        handle = transform.Find("hp")?.GetComponent<SpriteRenderer>();
        orgSize = handle?.Size ?? Vector2.Zero;
        txt_desc = transform.Find("txt_desc")?.GetComponent<WorldText>();
    }

    public void HpView(Transform character) => _character = character;

    public void Fresh(float value)
    {
        var share = Maths.Clamp01(value);
        handle?.Size = new Vector2(share * orgSize.x, orgSize.y);
        // Moves the fill left by half the lost width: with width 2 and share 0.25 it is 0.5 wide
        // at -0.75, so its left end stays at -1.
        handle?.Transform.LocalPosition = new Vector3((share - 1) * 0.5f * orgSize.x, 0, 0);
    }

    public void ChangeHpColor(Color color) => handle?.Color = color;

    public void OnUpdate() => Follow(_character);
}
