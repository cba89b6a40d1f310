namespace Wayfarer.Battle;

// The battle items: one-shot skills that the player, or full auto-battle, fires from four slots.
public partial class DungeonCtrl
{
    private const int SlotCount = 4;

    public DungeonSkill?[] battleSkills = new DungeonSkill?[SlotCount];

    /// <summary>The item being cast.</summary>
    public DungeonSkill? curSkill;

    public void OnUpdate(float deltaTime)
    {
        if (!inDungeon || curSkill is not { } caster)
            return;

        caster.skillCtrl.OnUpdate(deltaTime);
        var isOver = caster.skillCtrl.curSkill?.state
            is SkillStateEnum.None or SkillStateEnum.Ready or SkillStateEnum.Finished;
        if (isOver && curSkill == caster)
            curSkill = null;
    }

    public bool HasBattleItem() => FirstFilledSlot() >= 0;

    /// <summary>Uses the item in the lowest slot and tells the scripts.</summary>
    public void AutoUseSkill()
    {
        var slot = FirstFilledSlot();
        if (slot < 0 || battleSkills[slot]?.config.id is not { } id)
            return;

        UseSkill(slot, id);
        Lua4CS.OnDungeonSkillAutoUse(slot, id);
    }

    /// <summary>Spends a slot's item, with or without a target. The slot decides: the id plays no part.</summary>
    public void UseSkill(int slot, int id)
    {
        if (!CheckSlot(slot))
            return;

        curSkill = battleSkills[slot];
        battleSkills[slot] = null;
        curSkill?.Use();
    }

    public void OnSkillGet(int slot, int cfgId)
    {
        if (!CheckSlot(slot) || CfgTbDungeonSkill.instance.GetRowData(cfgId) is null)
            return;

        var item = new DungeonSkill();
        item.Init(cfgId);
        battleSkills[slot] = item;
    }

    private int FirstFilledSlot() => Array.FindIndex(battleSkills, static item => item is not null);

    private bool CheckSlot(int slot)
    {
        if (slot >= 0 && slot < battleSkills.Length)
            return true;

        Log.Error($"There is no battle item slot {slot}: the slots are 0 to {battleSkills.Length - 1}.");
        return false;
    }
}
