namespace Wayfarer.Battle;

/// <summary>The description of a fighting unit: what it is, how it looks, its attributes and its spells.</summary>
public class CHero
{
    /// <summary>The spell that every hero and mount has.</summary>
    public const int CommonSpell = 100010;

    public CharacterType characterType;
    public int configId;

    /// <summary>Only a unit's base description carries it: copies leave it out.</summary>
    public string? modelId;

    /// <summary>The weapon model.</summary>
    public string? shenBingModelId;

    /// <summary>A hero's mount; 0 for none.</summary>
    public int zuoqiId;

    /// <summary>For a mount, the hero that owns it.</summary>
    public int zuoqiOwnerId;

    public string? zuoqiModelId;
    public int level;

    /// <summary>The spell id of the normal attack.</summary>
    public int normalAtk;

    public float modelScale;

    public HeroAttrDictionary attrs = new();

    public List<int> spells = [];
    public bool isBoss;

    /// <summary>How far the unit notices hostiles, in hundredths of a world unit.</summary>
    public int range_Alert;

    /// <summary>How far the unit may stray, in hundredths of a world unit.</summary>
    public int range_forceBack;

    /// <summary>The hero type, by which target rules can select.</summary>
    public int power;

    public static CHero ParseFrom(CfgTbMonsterRow row)
    {
        var monster = new CHero
        {
            characterType = CharacterType.Monster,
            configId = row.id,
            level = row.level,
            modelScale = Rate.Factor(row.scale),
            isBoss = row.mon_type == (int)MonsterEnum.Boss,
            range_Alert = row.warn_range,
            range_forceBack = row.departure_range,
            attrs = RowAttributes.Of(row),
        };
        monster.AddRowSpells(row.normal, row.first_skill, row.second_skill);
        return monster;
    }

    /// <summary>The frame of a hero, which a property table of the scripts completes.</summary>
    public static CHero ParseFrom(CfgTbHeroRow row) => new()
    {
        characterType = CharacterType.Hero,
        configId = row.id,
        modelScale = 1,
        range_Alert = row.warn_range,
        range_forceBack = row.departure_range,
        power = row.hero_type,
        spells = [CommonSpell],
    };

    /// <summary>The frame of a mount, which a property table of the scripts completes.</summary>
    public static CHero ParseFrom(CfgTbZuoqiRow row) => new()
    {
        characterType = CharacterType.Zuoqi,
        configId = row.id,
        modelId = row.model,
        modelScale = 1,
        range_Alert = row.warn_range,
        range_forceBack = row.departure_range,
        spells = [row.skill_id, CommonSpell],
        normalAtk = row.skill_id,
    };

    /// <summary>A hero made from its row alone, without a model.</summary>
    public static CHero ParseOnlyFrom(CfgTbHeroRow row, int level)
    {
        var hero = ParseFrom(row);
        hero.level = level;
        hero.attrs = RowAttributes.Of(row);
        hero.spells.Clear();
        hero.AddRowSpells(row.normal, row.first_skill, row.second_skill);
        hero.spells.Add(CommonSpell);
        return hero;
    }

    public CHero GetCopy()
    {
        CHero? copy = null;
        CopyTo(ref copy);
        return copy;
    }

    /// <summary>Copies all but the model. Attribute kinds that only <paramref name="other"/> has are kept.</summary>
    public void CopyTo([NotNull] ref CHero? other)
    {
        other ??= new CHero();
        other.characterType = characterType;
        other.configId = configId;
        other.shenBingModelId = shenBingModelId;
        other.zuoqiId = zuoqiId;
        other.zuoqiOwnerId = zuoqiOwnerId;
        other.zuoqiModelId = zuoqiModelId;
        other.level = level;
        other.normalAtk = normalAtk;
        other.modelScale = modelScale;
        other.isBoss = isBoss;
        other.range_Alert = range_Alert;
        other.range_forceBack = range_forceBack;
        other.power = power;
        other.spells = [.. spells];
        foreach (var (attr, value) in attrs)
            other.attrs[attr] = value;
    }

    // Only the first entry of each column counts, and the first spell found is the normal attack.
    private void AddRowSpells(params ReadOnlySpan<int[]?> columns)
    {
        foreach (var column in columns)
        {
            if (column is [var spell, ..])
                spells.Add(spell);
        }

        if (spells.Count > 0)
            normalAtk = spells[0];
    }
}
