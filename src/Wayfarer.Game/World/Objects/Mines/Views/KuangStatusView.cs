namespace Wayfarer.World;

/// <summary>The notice that a mine's occupant has collected all there is room for.</summary>
public class KuangStatusView : SmallItemView
{
    public Label txtStatus = null!;

    public override void Init(SceneObject obj)
    {
        base.Init(obj);
        txtStatus = obj.GetComponentInChildren<Label>(includeInactive: true)!;
        SetStatus(false);
    }

    public void SetStatus(bool isFulled) => txtStatus.SceneObject.SetActive(isFulled);
}
