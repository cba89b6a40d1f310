/*
 * Pairs static delegate fields with small methods that raise them: the caller reports what
 * happened, the method invokes the matching field, and control returns once the last subscriber
 * has run. A field without subscribers is null, and the raise then does nothing. Events are not
 * stored, so a late subscriber hears nothing of earlier ones. An exception from a subscriber skips
 * those after it and reaches the caller.
 */
namespace Wayfarer.Battle;

/// <summary>
/// The hub through which the parts of the battle tell each other what happened. Delivery is synchronous and in the
/// order of subscription. The hooks are fields because scripts read and replace them; they outlive scenes, so battle
/// code subscribes through <see cref="SceneLifetime"/>.
/// </summary>
public static class BattleEvent
{
    /// <summary>
    /// On these plain fields += appends a handler, while = drops all earlier ones. Delegates are
    /// immutable, so a handler that subscribes or unsubscribes during a raise affects only the next
    /// raise.
    /// </summary>
    public static Action<SafeZone>? OnEnterSafeZone;
    /// <summary>
    /// Unlike the enter hook, this may deliver null, so handlers must check the zone before using
    /// it.
    /// </summary>
    public static Action<SafeZone?>? OnExitSafeZone;
    public static Action<RumbleCharacterController>? OnCharacterDeadDel;
    public static Action<RumbleCharacterController>? OnCharacterReviveDel;
    public static Action<Chest>? OnChestOpenDel;
    public static Action<RumbleSkill>? OnRumbleSkillMarkDel;
    public static Action<int, Vector2, bool>? OnReadyToSwitchMap;
    public static Action<int, Vector2, bool>? OnSwitchMapDel;
    public static Action? OnSwitchMapFinished;
    public static Action? OnLoadMapFinishedDel;
    public static Action? OnKillStreak;
    public static Action<IImpactReceiver, int>? OnDamageHitDel;
    public static Action<int>? OnDramaFinishedDel;
    public static Action? OnGroupDeadDel;
    public static Action? OnGroupRiviveAction;
    public static Action<int>? OnUseSkillDel;
    public static Action<int>? OnStroyIndexChangeDel;
    public static Action<MapBlock>? OnRestoreMapBlockDel;
    public static Action<MapBlock>? OnRestoreMapBlockFinishedDel;
    public static Action<RumbleCharacterController>? OnZuoqiJoinGroupDel;
    /// <summary>
    /// Carries only an id where the join hook passes the controller, so a handler that keeps data
    /// per mount has to find it by that id.
    /// </summary>
    public static Action<int>? OnZuoqiExitGroupDel;
    public static Action<RumbleSkill?>? OnPauseSkillDel;
    /// <summary>
    /// No method below raises this hook, OnFinishRefreshMap or OnMemoryWarn; being public fields,
    /// they can be invoked directly, and the caller then has to do the null check itself.
    /// </summary>
    public static Action<RumbleCharacterController>? OnForceAbortSkill;
    public static Action<RumbleSkill?>? OnResumeSkillDel;
    public static Action? OnFinishRefreshMap;
    public static Action? OnMemoryWarn;

    public static void OnPlayerEnterSafeZone(SafeZone safeZone) => OnEnterSafeZone?.Invoke(safeZone);

    public static void OnPlayerExitSafeZone(SafeZone? safeZone) => OnExitSafeZone?.Invoke(safeZone);

    /// <summary>
    /// PlayerGroupCtrl.Kill calls this right after dealing a member its remaining curHp as damage,
    /// so in AllHeroDead the handlers for one member finish before the next is killed.
    /// </summary>
    public static void OnCharacterDead(RumbleCharacterController character) => OnCharacterDeadDel?.Invoke(character);

    public static void OnCharacterRevive(RumbleCharacterController character) =>
        OnCharacterReviveDel?.Invoke(character);

    public static void OnChestOpen(Chest chest) => OnChestOpenDel?.Invoke(chest);

    public static void RumbleSkillMark(RumbleSkill skill) => OnRumbleSkillMarkDel?.Invoke(skill);

    public static void ReadyToSwitchMap(int mapId, Vector2 pos, bool isUseBornPos) =>
        OnReadyToSwitchMap?.Invoke(mapId, pos, isUseBornPos);

    /// <summary>
    /// Does not raise OnReadyToSwitchMap first; the two hooks are independent, and their order is
    /// up to the callers.
    /// </summary>
    public static void OnSwitchMap(int mapId, Vector2 pos, bool isUseBornPos) =>
        OnSwitchMapDel?.Invoke(mapId, pos, isUseBornPos);

    public static void SwitchMapFinished() => OnSwitchMapFinished?.Invoke();

    public static void LoadMapFinished() => OnLoadMapFinishedDel?.Invoke();

    public static void KillStreak() => OnKillStreak?.Invoke();

    public static void OnDamageHit(IImpactReceiver hit, int damage) => OnDamageHitDel?.Invoke(hit, damage);

    public static void DramaFinished(int dramaId) => OnDramaFinishedDel?.Invoke(dramaId);

    public static void GroupDead() => OnGroupDeadDel?.Invoke();

    public static void GroupRivive() => OnGroupRiviveAction?.Invoke();

    public static void UseSkill(int activeSkillId) => OnUseSkillDel?.Invoke(activeSkillId);

    public static void StoryIndexChange(int index) => OnStroyIndexChangeDel?.Invoke(index);

    public static void RestoreMapBlock(MapBlock block) => OnRestoreMapBlockDel?.Invoke(block);

    public static void RestoreMapBlockFinished(MapBlock block) => OnRestoreMapBlockFinishedDel?.Invoke(block);

    public static void OnZuoqiJoinGroup(RumbleCharacterController rider) => OnZuoqiJoinGroupDel?.Invoke(rider);

    public static void OnZuoqiExitGroup(int zuoqiId) => OnZuoqiExitGroupDel?.Invoke(zuoqiId);

    public static void OnPauseSkill(RumbleSkill? skill) => OnPauseSkillDel?.Invoke(skill);

    public static void OnResumeSkill(RumbleSkill? skill) => OnResumeSkillDel?.Invoke(skill);
}
