namespace Wayfarer.Battle;

/// <summary>
/// What the battle camera follows: the centre that the lead point keeps, and while the party fights, the middle of
/// its living heroes, who may have chased their foes far from where the player stopped.
/// </summary>
public sealed class PartyFrame : ILocatable
{
    // The camera leaves the lead point's centre by no more than this, so that the party's own place stays in view.
    private const float LargestShift = 5;

    /// <summary>It keeps nothing of its own, so one serves every battle scene.</summary>
    public static readonly PartyFrame Instance = new();

    private PartyFrame() { }

    public Vector2 position
    {
        get
        {
            var centre = Live.Lead.position;
            var party = Live.Party;
            if (!party.GetPlayerGroupIsInBattle())
                return centre;

            var (sum, count) = (Vector2.Zero, 0);
            for (var i = 0; i < party.heros.Count; i++)
            {
                if (party.heros[i] is RumbleCharacterController { damageable.Dead: false } member)
                    (sum, count) = (sum + member.position, count + 1);
            }

            if (count == 0)
                return centre;
            var shift = sum / count - centre;
            return shift.Length <= LargestShift ? centre + shift : centre + shift.Normalized * LargestShift;
        }
    }
}
