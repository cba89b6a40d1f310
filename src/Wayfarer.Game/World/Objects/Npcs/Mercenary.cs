namespace Wayfarer.World;

/// <summary>An NPC who has a temporary hero join the party.</summary>
public class Mercenary : Npc
{
    public override void DoFunction() =>
        Live.Party.RespawnTempHero(config.value, Live.Lead.centerPoint, null);
}
