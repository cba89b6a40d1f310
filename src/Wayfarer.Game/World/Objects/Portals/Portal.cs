namespace Wayfarer.World;

/// <summary>One end of the town portal.</summary>
public class Portal : Npc
{
    public override bool OnInteracted()
    {
        if (simple is PortalSimple record)
            Live.Scene.portalCtrl.PortalTeleport(record);
        return false;
    }
}
