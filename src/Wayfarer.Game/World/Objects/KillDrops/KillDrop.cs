namespace Wayfarer.World;

/// <summary>A pile of loot as a map object.</summary>
public class KillDrop : MapContentFullBase<CfgTbMonsterRow, KillDropView>;
