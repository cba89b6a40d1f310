namespace Wayfarer.Presentation;

/// <summary>The two lines that fence in a boss fight.</summary>
public class BossWallLineView : SmallItemView
{
    public Transform? line1;
    public Transform? line2;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        (line1, line2) = (transform.Find("line_1"), transform.Find("line_2"));
    }
}
