namespace Wayfarer.World;

/// <summary>One end of the world portal.</summary>
public class PortalWorld : Portal
{
    public override bool OnInteracted()
    {
        if (simple is PortalWorldSimple record)
            Live.Scene.portalWorldCtrl.OnClickSelf(record);
        return false;
    }
}
