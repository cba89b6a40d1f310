namespace Wayfarer.Skills;

/// <summary>A hit or a heal, as the scripts are told of it.</summary>
public struct CharacterImpactInfo
{
    public int impactCid;
    public RumbleCampEnum impactCamp;
    public CharacterType impactCharacterType;
    public int receiverCid;
    public RumbleCampEnum receiverCamp;
    public CharacterType receiverCharacterType;
    public CharacterImpactType characterImpactType;
    public float damageValue;
    public float receiverCurHp;
    public int curHpLv;
    public long curMaxHp;
    public bool isDead;
}
