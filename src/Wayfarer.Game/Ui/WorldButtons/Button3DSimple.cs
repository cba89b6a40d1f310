namespace Wayfarer.Ui;

/// <summary>Calls back when its object's collider is pressed, unless the press landed on the UI.</summary>
public class Button3DSimple : Behaviour, IWorldPressHandler
{
    private static readonly List<UiHit> results = [];

    public Action? onClick;

    public void OnWorldDown()
    {
        if (!GameFramework.isDestroy && !IsPointerOverGameObject())
            onClick?.Invoke();
    }

    /// <summary>True over any UI but the joystick, whose area covers much of the world.</summary>
    public bool IsPointerOverGameObject()
    {
        var joystick = BattleSceneManager.Instance?.leadPointManager.joystick?.SceneObject;
        UiInput.HitTest(Pointer.Position, results);
        var isCovered = results.Exists(hit => hit.SceneObject.Layer == Layers.Ui && hit.SceneObject != joystick);

        // A hit left here would keep its whole screen alive after it has closed.
        results.Clear();
        return isCovered;
    }
}
