namespace Wayfarer.Battle;

/// <summary>A named action without behaviour: being hit does not interrupt a unit.</summary>
public class RumbleHitAction(string name) : RumbleFsmAction(name);
