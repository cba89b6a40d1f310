namespace Wayfarer.World;

/// <summary>An NPC who has a temporary hero join the party.</summary>
public class Mercenary : Npc
{
    public override void DoFunction() =>
        WorldScene.Party.RespawnTempHero(config.value, WorldScene.Lead.centerPoint, null);
}
