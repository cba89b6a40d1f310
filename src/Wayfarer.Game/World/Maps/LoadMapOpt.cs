namespace Wayfarer.World;

/// <summary>One request to load a map, and what to do with the party once it is there.</summary>
public class LoadMapOpt
{
    public CfgTbMapRow map = null!;
    public MapLoadMode loadMode;

    /// <summary>The scene returns to its Normal state when the load is finished.</summary>
    public bool autoChangeState;

    public MapObjClearMod clearMode;

    /// <summary>Place the party at <see cref="position"/> instead of at the map's respawn point.</summary>
    public bool customPos;

    /// <summary>Field the party anew even if the map takes the same kind of team.</summary>
    public bool freshHero;

    public Vector2 position;
    public bool reviveDead;
    public Action? teleportDel;
    public TeleportEnum teleportEnum;

    public void TryTeleport(TeleportEnum teleportEnum)
    {
        if (teleportEnum == this.teleportEnum)
            teleportDel?.Invoke();
    }
}
