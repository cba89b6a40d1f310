namespace Wayfarer.Ui;

/// <summary>A button in the world. It clicks as its collider is pressed, whatever UI lies over it.</summary>
public class Button3D : Behaviour, IWorldPressHandler
{
    public TouchAnimation touchAnimation = new();
    public UiEvent onClick = new();

    // A press in the frames that the game is torn down in would reach scripts that have gone.
    public void OnWorldDown()
    {
        if (GameFramework.isDestroy)
            return;
        touchAnimation.PlayMouseDown();
        onClick.Raise();
        Log.Info("点击 : " + Name);
    }

    public void OnWorldUp() => touchAnimation.PlayMouseUp();

    public void OnWorldEnter() => touchAnimation.PlayMouseEnter();

    public void OnWorldExit() => touchAnimation.PlayMouseExit();

    protected override void OnEnabled() =>
        touchAnimation.Init(touchAnimation.trAnimTarget.IsAlive() ? null : Transform);

    // A click that hides the button gets no release; the squeezed pose must not become the next rest.
    protected override void OnDisabled()
    {
        if (touchAnimation.sequence is null)
            return;
        touchAnimation.PlayMouseUp();
        touchAnimation.PrTryCompletedTween();
    }
}
