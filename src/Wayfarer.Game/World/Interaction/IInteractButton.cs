namespace Wayfarer.World;

/// <summary>Marks a view as the button of an interactable.</summary>
public interface IInteractButton;
