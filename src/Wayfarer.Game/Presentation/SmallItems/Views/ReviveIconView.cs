namespace Wayfarer.Presentation;

/// <summary>The countdown above a dead unit that will come back.</summary>
public class ReviveIconView : SmallItemView
{
    public Image? slider;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        slider = transform.Find("slider")?.GetComponent<Image>();
    }

    public void SetValue(float value) => slider?.FillAmount = value;
}
