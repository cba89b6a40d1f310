namespace Wayfarer.Ui;

/// <summary>A toggle that shows one object while it has the selection and another while not, on or off.</summary>
public class UIToggle : Toggle
{
    public bool isActiveObj = true;
    public SceneObject? onObj;
    public SceneObject? offObj;

    public override void OnSelected()
    {
        base.OnSelected();
        ShowSelection(true);
    }

    public override void OnDeselected()
    {
        base.OnDeselected();
        ShowSelection(false);
    }

    private void ShowSelection(bool isSelected)
    {
        if (isActiveObj && onObj.IsAlive())
            onObj.SetActive(isSelected);
        if (isActiveObj && offObj.IsAlive())
            offObj.SetActive(!isSelected);
    }
}
