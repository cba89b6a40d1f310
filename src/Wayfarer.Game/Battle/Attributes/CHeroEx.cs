namespace Wayfarer.Battle;

/// <summary>Reads and writes the attributes and spells of a description.</summary>
public static class CHeroEx
{
    private const int NormalAttackIndex = 1;

    public static int GetAttrRaw(this CHero hero, HeroAttr attr) => hero.attrs.ValueOf(attr);

    public static void SetAttrRaw(this CHero hero, HeroAttr attr, int value) => hero.attrs[attr] = value;

    /// <summary>Overwrites every attribute from a script table keyed by kind; a missing key gives 0.</summary>
    internal static void ReadAttributes(this CHero hero, LuaTable? values)
    {
        for (var attr = HeroAttr.Atk; attr <= HeroAttr.HealRate; attr++)
            hero.attrs[attr] = values is not null && values.ContainsKey((int)attr) ? values.Get<int>((int)attr) : 0;
    }

    /// <summary>Appends the spells of a script list of records, each with an id and an "index".</summary>
    internal static void ReadSpells(this CHero hero, LuaTable? records, string idKey)
    {
        foreach (var record in records.Values<LuaTable>())
        {
            var spell = record.Get<int>(idKey);
            hero.spells.Add(spell);
            if (record.Get<int>("index") == NormalAttackIndex)
                hero.normalAtk = spell;
        }
    }
}
