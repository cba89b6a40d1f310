namespace Wayfarer.Battle;

/// <summary>A named action without behaviour: the scene watches the safe zones for the whole party.</summary>
public class RumbleDetectSafeZone(string name) : RumbleFsmAction(name);
