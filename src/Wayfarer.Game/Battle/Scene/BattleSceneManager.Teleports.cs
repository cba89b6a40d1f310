using System.Collections;

namespace Wayfarer.Battle;

// Moving the whole party at once, and freezing units while that happens.
public partial class BattleSceneManager
{
    private const float TeleportZoomSize = 20;
    private const int TeleportZoomMilliseconds = 1500;
    private const int TeleportPanMilliseconds = 1000;
    private const float SecondsBetweenMembers = 0.1f;
    private const float SecondsFrozenAfterArrival = 1;
    private const float ArrivalScatter = 1.5f;

    public void MoveCameraAndLeadPoint(Vector2 pos)
    {
        state = BattleState.GroupTeleport;
        BattleCamera.SetLock(false, null);
        BattleCamera.moveCtrl.Move(pos, 0);
        BattleCamera.UpdateBounds(mapManager.activeIndex);
        leadPointManager.Teleport(pos);
    }

    /// <summary>
    /// Makes the whole party appear at the load request's position; <paramref name="pos"/> plays no part.
    /// </summary>
    public void FastTeleport1(Vector2 pos)
    {
        var spot = loadMapOpt.position;
        Party.OnOffPlayersStatus();
        var members = Party.GetHeros();
        var arrivals = new Countdown(
            members.Count, () => SceneLifetime.Delay(SecondsFrozenAfterArrival, UnForcePlayerIdle));
        foreach (var member in members)
        {
            spot = NextSpot(member, spot);
            member.TeleportIn(spot, _ =>
            {
                pauseBattle = true;
                arrivals.Signal();
            });
        }

        AfterGroupTeleport();
    }

    /// <summary>Takes the party elsewhere on the map: zoom out, vanish, pan, zoom in, appear.</summary>
    public void Teleport(Vector2 pos, Action? onFinished = null)
    {
        var request = loadMapOpt;
        Lua4CS.SetActiveMask(true);
        BeforeGroupTeleport();
        TeleportOut(Pan, zoom: true);

        // The position means nothing on a map that was loaded meanwhile.
        Vector2 Destination() => loadMapOpt == request ? pos : loadMapOpt.position;

        void Pan() => StartRoutine(MoveCameraCoroutine(Destination(), ZoomIn));

        void ZoomIn() => ZoomTo(BattleCamera.zoomCtrl.orgSize, () => TelePortIn(Destination(), Finish));

        void Finish()
        {
            Party.OnOffPlayersStatus();
            Lua4CS.SetActiveMask(false);
            AfterGroupTeleport();
            mapManager.CheckSaveMainMapPosition(Destination());
            onFinished?.Invoke();
        }
    }

    public void TeleportOut(Action? onFinished, bool zoom)
    {
        if (zoom)
            ZoomTo(TeleportZoomSize, () => TeleportOut(onFinished, zoom: false));
        else
            StartRoutine(TeleportOutCoroutine(onFinished));
    }

    public IEnumerator TeleportOutCoroutine(Action? onFinished) =>
        OneMemberAtATime(static (member, done) => member.TeleportOut(done), onFinished);

    public IEnumerator MoveCameraCoroutine(Vector2 pos, Action? onFinished)
    {
        leadPointManager.Teleport(pos);
        BattleCamera.SetLock(false, null);
        BattleCamera.moveCtrl.Move(pos, TeleportPanMilliseconds);
        yield return new Wait(Rate.Seconds(TeleportPanMilliseconds));
        onFinished?.Invoke();
    }

    public void TelePortIn(Vector2 pos, Action? onFinished) => StartRoutine(TeleportInCoroutine(pos, onFinished));

    public IEnumerator TeleportInCoroutine(Vector2 pos, Action? onFinished)
    {
        return OneMemberAtATime(Appear, OnAllArrived);

        void Appear(RumbleCharacterController member, Action done)
        {
            pos = NextSpot(member, pos);
            member.TeleportIn(pos, _ => done());
        }

        void OnAllArrived()
        {
            SceneLifetime.Delay(SecondsFrozenAfterArrival, () =>
            {
                UnForcePlayerIdle();
                UnForceMonsterIdle();
            });
            onFinished?.Invoke();
        }
    }

    public void BeforeGroupTeleport()
    {
        state = BattleState.GroupTeleport;
        EnableJoystick(false);
        ForcePlayerIdle(true);
        ForceMonsterIdle();
    }

    public void AfterGroupTeleport()
    {
        state = BattleState.Normal;
        FollowParty();
        EnableJoystick(true);
    }

    public void EnableJoystick(bool enable) => joystick.SceneObject.SetActive(enable);

    /// <summary>Freezes the party, with <paramref name="isForce"/> its dead too, and pauses the battle.</summary>
    public void ForcePlayerIdle(bool isForce)
    {
        foreach (var member in Party.GetHeros())
        {
            if (isForce || !member.damageable.Dead)
                member.OnBeforeGroupTeleport();
        }

        pauseBattle = true;
    }

    public void UnForcePlayerIdle() => UnForcePlayerIdle(true);

    /// <summary>Releases the party. In the arena the battle stays paused until the fight is started.</summary>
    public void UnForcePlayerIdle(bool isForce)
    {
        if (!pkCtrl.inPK)
            pauseBattle = false;

        foreach (var member in Party.GetHeros())
        {
            if (isForce || !member.damageable.Dead)
                member.OnAfterGroupTeleport();
        }
    }

    public void ForceMonsterIdle()
    {
        foreach (var monster in UnitsOf(RumbleCampEnum.Monster).UnitsLastToFirst())
            monster.OnBeforeGroupTeleport();
    }

    public void UnForceMonsterIdle()
    {
        foreach (var monster in UnitsOf(RumbleCampEnum.Monster).UnitsLastToFirst())
            monster.OnAfterGroupTeleport();
    }

    public void ForceEnemyPlayerIdle()
    {
        foreach (var enemy in UnitsOf(RumbleCampEnum.EnemyCamp).UnitsLastToFirst(includeDead: false))
            enemy.OnBeforeGroupTeleport();
    }

    public void UnForceEnemyPlayerIdle()
    {
        foreach (var enemy in UnitsOf(RumbleCampEnum.EnemyCamp).UnitsLastToFirst(includeDead: false))
            enemy.OnAfterGroupTeleport();
    }

    /// <summary>The registry's own list of a camp's units on the active map, if it has one.</summary>
    internal List<ILocatable>? UnitsOf(RumbleCampEnum camp) =>
        locateManager.characters.At(mapManager.activeIndex).At(camp);

    /// <summary>The point itself or, where it is blocked, the nearest walkable one.</summary>
    internal Vector2 Walkable(Vector2 pos) => mapManager.OverlapPoint(pos, out var free) ? free : pos;

    /// <summary>Tells the scripts where a masked switch has brought the party, and makes it appear there.</summary>
    internal void BringPartyIn(Action onArrived)
    {
        var (request, pos) = (loadMapOpt, loadMapOpt.position);
        Lua4CS.OnSendSwitchMap(oldMapId, curMapId, pos);
        TelePortIn(pos, () =>
        {
            // A load that has begun meanwhile brings the party in itself.
            if (loadMapOpt == request)
                onArrived();
        });
    }

    internal void ReportPartyIn()
    {
        if (Party.leader is { } leader)
            Lua4CS.OnPlayerGroupIn(oldMapId, curMapId, leader.position);
    }

    // Members come and go meanwhile (mounts above all), so the party is taken as it is at the start, and one who has
    // left by its turn counts as done.
    private IEnumerator OneMemberAtATime(Action<RumbleCharacterController, Action> teleport, Action? onFinished)
    {
        var members = Party.GetHeros();
        var pending = new Countdown(members.Count, onFinished);
        var gap = new Wait(SecondsBetweenMembers);
        foreach (var member in members)
        {
            if (Party.heros.Contains(member))
            {
                teleport(member, pending.Signal);
                yield return gap;
            }
            else
            {
                pending.Signal();
            }
        }
    }

    // The spots form a chain: each member lands near the one before it.
    private Vector2 NextSpot(RumbleCharacterController member, Vector2 previous) =>
        Walkable(member.isLeader ? previous : previous + Rng.InUnitDisc() * ArrivalScatter);

    private void ZoomTo(float size, Action onFinished) =>
        BattleCamera.zoomCtrl.Zoom(size, TeleportZoomMilliseconds, Ease.OutCubic, onFinished);
}
