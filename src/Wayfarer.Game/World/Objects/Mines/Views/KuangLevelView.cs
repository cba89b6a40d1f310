/*
 * Finds its label even among inactive children, and leaves it to the owner to set the level and
 * the colour of the holding side.
 */
namespace Wayfarer.World;

/// <summary>The label that shows a mine's level.</summary>
public class KuangLevelView : SmallItemView
{
    public Label txtLv = null!;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        txtLv = obj.GetComponentInChildren<Label>(includeInactive: true)!;
    }

    public void SetLv(int level) => txtLv.Text = level.ToString();

    public void SetColor(RumbleCampEnum campEnum) => txtLv.Color = UITools.GetCampTxtColor(campEnum);
}
