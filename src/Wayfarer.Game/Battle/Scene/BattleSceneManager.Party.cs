namespace Wayfarer.Battle;

// Fielding the heroes, their safe zones, their wipe and their revival.
public partial class BattleSceneManager
{
    private const int NoTeam = -1;
    private const float SecondsBeforeWipe = 0.2f;

    /// <summary>The party is inside a safe zone.</summary>
    [Transient] public bool enterSafeZone;
    [Transient] public int _curTeamType = NoTeam;

    /// <summary>Makes the party match the saved line-up of a team type.</summary>
    public void FreshHeros(
        Vector2 pos, bool revive, bool isSwitchScene, int type, Action? onFinished = null, bool isRefreshModel = false)
    {
        BattleCamera.SetLock(false, null);
        leadPointManager.Teleport(pos);
        BattleCamera.LookAtPos(pos);

        List<int> heroes = [];
        var leader = 0;
        if (GamePlay.Instance.storyIndex > 0)
            LocalSave.Instance.GetInBattleHeros(type, ref heroes, out leader);
        Party.FreshHeroList(heroes, pos, leader, revive, isSwitchScene, OnFielded, isRefreshModel);

        void OnFielded()
        {
            FollowParty();
            onFinished?.Invoke();
        }
    }

    public void OnWindowChangeHero(int type, List<int> heros, int leader)
    {
        LocalSave.Instance.SetInBattleHeros(type, heros, leader);
        if (type == _curTeamType)
            FreshHeros(leadPointManager.leadPoint, revive: true, isSwitchScene: false, type);
    }

    public void OnUpdateHeroModel() =>
        FreshHeros(leadPointManager.leadPoint, revive: true, isSwitchScene: false, _curTeamType, isRefreshModel: true);

    public void OnHeroPropertyChange()
    {
        Party.FreshHeroProperties();
        skillModifierCtrl.FreshModifiers();
    }

    /// <summary>A random point within a radius of the lead point.</summary>
    public Vector2 GetCurLeaderPos(float radius) => leadPointManager.leadPoint + Rng.InUnitDisc() * radius;

    /// <summary>Whether the living leader, or else the lead point, is in an open safe zone.</summary>
    public bool CheckSafeZone(out SafeZone? safeZone)
    {
        safeZone = null;
        if (!GamePlay.Instance.isOpenSafeZone)
            return false;

        var point = Party.leader is { damageable.Dead: false } leader ? leader.position : leadPointManager.leadPoint;
        return mapManager.OverlapCheck(point, out safeZone);
    }

    public void CheckSafeZoneUpdate()
    {
        if (state != BattleState.Normal || CheckSafeZone(out var zone) == enterSafeZone)
            return;

        if (zone is not null)
            BattleEvent.OnPlayerEnterSafeZone(zone);
        else
            BattleEvent.OnPlayerExitSafeZone(null);
    }

    public void OnEnterSafeZone(SafeZone safeZone) => enterSafeZone = true;

    public void OnExitSafeZone(SafeZone? safeZone) => enterSafeZone = false;

    /// <summary>Whether a dead unit fades away, as opposed to lying there until it revives.</summary>
    public bool GetAfterDeadOpt(RumbleCharacterController character) => character.camp switch
    {
        RumbleCampEnum.Monster => character.characterSimple?.IsNeedMuBei() != true,
        RumbleCampEnum.Player => dungeonCtrl.inDungeon,
        _ => true,
    };

    public void OnCharacterDead(RumbleCharacterController character)
    {
        if (character.camp == RumbleCampEnum.Player && Party.CheckGroupDead())
            SceneLifetime.Delay(SecondsBeforeWipe, AnnounceWipe);
    }

    public void OnGroupDead()
    {
        if (Lua4CS.GetCanStopBattleUpdate() && state != BattleState.Stop)
        {
            beforeStopstate = state;
            state = BattleState.Stop;
        }

        OpenReviveWindow();
    }

    public void OpenReviveWindow() => Lua4CS.OnRevive();

    public void CloseReviveWindow()
    {
        Clock.TimeScale = 1;
        reviveButton?.SceneObject.SetActive(false);
        rebirthButton?.SceneObject.SetActive(false);
    }

    /// <summary>Revives the party where it fell.</summary>
    public void UIRevive()
    {
        LeaveStop();
        Party.ReviveGroup(_curTeamType);
        CloseReviveWindow();
    }

    /// <summary>Revives the party at the origin. The scene's state stays as it is.</summary>
    public void UIRebirth()
    {
        BattleCamera.moveCtrl.Move(Vector2.Zero, 0);
        leadPointManager.Teleport(Vector2.Zero);
        Party.ReviveGroup(Vector2.Zero, _curTeamType);
        CloseReviveWindow();
    }

    private void AnnounceWipe()
    {
        if (Party.CheckGroupDead())
            BattleEvent.GroupDead();
    }

    private void LeaveStop()
    {
        if (state == BattleState.Stop)
            state = beforeStopstate;
    }

    private void FollowParty()
    {
        leadPointManager.SetCameraMod(CheckSafeZone(out var zone) ? CameraMod.Single : CameraMod.Multi);

        // A jump from one safe zone into another raises no event, yet the heroes must not stroll towards the old one.
        if (zone is not null && Party.enterSafeZone)
            Party.safezone = zone;
        BattleCamera.SetLock(true, PartyFrame.Instance);
    }
}
