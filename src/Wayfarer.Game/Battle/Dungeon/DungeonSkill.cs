namespace Wayfarer.Battle;

/// <summary>
/// The caster of a battle item: a unit without a body that stands at the party's centre and owns one skill, so that
/// the item works through the same machinery as a hero's skill.
/// </summary>
public class DungeonSkill : RumbleCharacterController
{
    private const int AlertRange = 10000;

    public CfgTbDungeonSkillRow config = null!;

    public override Vector2 position => Live.Lead.position;

    public void Init(int id)
    {
        config = CfgTbDungeonSkill.instance.GetRowData(id)
            ?? throw new ArgumentException($"tb_dungeon_skill has no row {id}.", nameof(id));
        camp = RumbleCampEnum.Player;
        Init(new CHero
        {
            characterType = CharacterType.DungeonSkill,
            attrs = { [HeroAttr.Atk] = config.skill_att, [HeroAttr.AtkSpeed] = Rate.Whole },
            spells = [config.skill],
            range_Alert = AlertRange,
        });
    }

    public void Use() => skillCtrl.TryFindHostileAndUse(out _);
}
