namespace Wayfarer.Ui;

/// <summary>A loop that follows the view and leaves its cells where the template put them.</summary>
public class VerticalGridLoop : GridAndLoopBase
{
    public float contentSize = 100f;

    public override void WrapContent(int state = AfterScroll) => FindView();
}
