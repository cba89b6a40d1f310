namespace Wayfarer.Battle;

/// <summary>Holds an action that is meant to run in every state. It does not add it itself.</summary>
public class RumbleAction_AddGlobalAction(string name, RumbleFsmAction? action) : RumbleFsmAction(name)
{
    public RumbleFsmAction? action = action;
}
