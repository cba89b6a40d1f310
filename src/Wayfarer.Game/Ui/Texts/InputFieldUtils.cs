namespace Wayfarer.Ui;

/// <summary>Traces the pointer on an input field. The field raises the keyboard by itself.</summary>
public class InputFieldUtils : Behaviour, IClickHandler, IHoverHandler
{
    public InputField? input;
    public bool isShowKeyboad;

    /// <summary>Does nothing; templates may still be wired to it.</summary>
    public void ShowKeyboad()
    {
    }

    /// <summary>Does nothing; templates may still be wired to it.</summary>
    public void HideKeyboad()
    {
    }

    public void OnPointerClicked(PointerEvent pointer) => Log.Info("OnPointerClickOnPointerClickOnPointerClick");

    public void OnPointerExited(PointerEvent pointer) => Log.Info("OnPointerExitOnPointerExit");

    void IHoverHandler.OnPointerEntered(PointerEvent pointer)
    {
    }
}
