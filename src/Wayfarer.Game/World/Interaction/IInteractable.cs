namespace Wayfarer.World;

/// <summary>A map object that can be tapped. A tap only tells the scripts, which then call back in here.</summary>
public interface IInteractable
{
    string GetName();

    bool CanShowButton();

    /// <summary>Performs the object's action. Only an NPC that went ahead answers true.</summary>
    bool OnInteracted();

    Vector2 GetPosition();

    /// <summary>Where the icons of handed-over items land.</summary>
    Vector2 GetCenter();

    /// <summary>Where the button goes.</summary>
    Vector2 GetAttachPoint();

    /// <summary>The object takes items, so its button shows counts.</summary>
    bool NeedConsume();

    /// <summary>The items still needed; false when there is nothing to show.</summary>
    bool TryGetNeedCount([NotNullWhen(true)] out List<DropInfo>? needs);

    void OnButtonInit();

    /// <summary>False while a monster stands too close.</summary>
    bool CheckCanClick();
}
