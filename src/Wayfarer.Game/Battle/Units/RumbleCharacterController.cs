namespace Wayfarer.Battle;

/// <summary>
/// A fighting unit: hero, mount, monster or arena enemy. This file holds its parts, its life in the registry's pool
/// and its frame; the others hold its movement, combat, targeting, party life and behaviour graphs.
/// </summary>
public partial class RumbleCharacterController
    : MapContentFullBase, IImpactReceiver, ITarget, ISkillUser, ICharacterFiler
{
    private const float NumberHeightAboveHpBar = 0.3f;

    // The view's transform, which a view is given once. The searches read the position of every unit in a camp, so
    // it is kept here, first, beside the object's type, which a call through an interface reads anyway.
    private Transform _placed = null!;

    public FsmSystem fsmSystem = null!;

    /// <summary>Null only for a dungeon item's caster.</summary>
    public RumbleCharacterView view { get; private set; } = null!;

    public RumbleCampEnum camp;
    public Damageable damageable = null!;
    public CharacterInfo info = null!;
    public RumbleSkillCtrl skillCtrl = new();
    public RumbleMoveCtrl moveCtrl = new();
    public RumbleCharacterHeadCtrl headCtrl = new();

    /// <summary>The view has been destroyed.</summary>
    public bool IsDispose;

    public StandardImpactCtrl impactCtrl { get; } = new();

    /// <summary>Null while the unit has no view.</summary>
    public FrameAnimator? frameAnimator { get; private set; }

    /// <summary>The asset path of the view's template.</summary>
    public string prefabPath { get; private set; } = "";

    public override Vector2 position => _placed.Position;

    /// <summary>Where floating numbers start.</summary>
    public Vector3 dmgNumPos =>
        (view is null ? (Vector3)position : view.hpBarPos) + new Vector3(0, NumberHeightAboveHpBar, 0);

    public Vector3 reviveIconPos => view is null ? (Vector3)position : view.reviveIconPos;

    public RumbleCharacterSimple? characterSimple => simple as RumbleCharacterSimple;

    public override Vector2 GetCenter() => view is null ? position : view.Center;

    public void InitView(string prefabPath, RumbleCharacterView view)
    {
        this.prefabPath = prefabPath;
        this.view = view;
        _placed = view.trans;
    }

    // A unit is set up from a description and a character view, not from a row and a map-object view.
    public override void InitConfig(CfgRowBase config) { }

    public override void InitView(string viewPath, MapContentView view) { }

    public override void ShowView() { }

    /// <summary>Makes a new or pooled unit ready to fight as the description says.</summary>
    public void Init(CHero chero)
    {
        IsDispose = false;
        InitInfo(chero);
        if (view is not null)
            InitLooks();
        InitHitPoints();
        InitImpactsAndSkills();
        InitMovement();
        InitFsm();
    }

    /// <summary>Called once the unit has been placed and has its light record.</summary>
    public void InitedFinish()
    {
        var showsTombstone = characterSimple?.IsNeedMuBei() ?? false;
        frameAnimator?.animator.SetBool("isDeadMubei", showsTombstone);
        if (showsTombstone)
            Log.Info("需要显示墓碑");
    }

    public override void OnUpdate(float deltaTime)
    {
        if (camp == RumbleCampEnum.Monster && RecycleIfOutOfSight(deltaTime))
            return;

        // Each of these steps can run callbacks that recycle or destroy this very unit.
        var record = simple;
        moveCtrl.OnUpdate(deltaTime);
        if (HasLeft(record))
            return;

        frameAnimator?.OnUpdate(deltaTime);
        if (HasLeft(record))
            return;

        impactCtrl.OnUpdate(deltaTime);
        if (HasLeft(record))
            return;

        skillCtrl.OnUpdate(deltaTime);
        if (HasLeft(record))
            return;

        fsmSystem.OnUpdate(deltaTime);
        if (HasLeft(record))
            return;

        damageable.OnUpdate(deltaTime);
        headCtrl.OnUpdate(deltaTime);
        view.OnUpdate(deltaTime, lookLeft);
        UpdateZuoqi();
    }

    internal override void FetchParts()
    {
        CacheHint.Fetch(moveCtrl);
        CacheHint.Fetch(impactCtrl);
        CacheHint.Fetch(skillCtrl);
        CacheHint.Fetch(fsmSystem);
        CacheHint.Fetch(damageable);
        CacheHint.Fetch(headCtrl);
        CacheHint.Fetch(view);
        CacheHint.Fetch(frameAnimator);
        CacheHint.Fetch(info);
    }

    internal override void FetchInnerParts()
    {
        if (view is { } shown)
        {
            CacheHint.Fetch(shown.trans);
            CacheHint.Fetch(shown.animator);
            CacheHint.Fetch(shown.rigid);
        }

        CacheHint.Fetch(headCtrl.headView);
        CacheHint.Fetch(headCtrl.hpbar);
    }

    internal override void FetchFollowers()
    {
        if (headCtrl.headView is { } head)
        {
            CacheHint.Fetch(head.transform);
            CacheHint.Fetch(head.root);
        }

        CacheHint.Fetch(headCtrl.hpbar.view?.transform);
        CacheHint.Fetch(headCtrl.hpbar.root);
    }

    public override void Recycle(bool autoManageSimple, bool autoManageFull)
    {
        headCtrl.RecycleView();
        GiveUpPausedCast();
        Live.Registry.RecycleCharacter(this, autoManageSimple, autoManageFull);
    }

    /// <summary>Takes the faded corpse away. A monster's light record counts down to its respawn.</summary>
    public void DeadRecycle()
    {
        var isMonster = camp == RumbleCampEnum.Monster;
        if (characterSimple is { } record)
        {
            record.dead = true;
            if (isMonster)
            {
                record.CreateMuBei(position);
                record.SetTime(GetRebornTime());
            }
        }

        Recycle(isMonster, true);
    }

    public override void Renew()
    {
        if (simple is { } record)
            Live.Maps.FreshSpawnPoint(record);
    }

    public override void RecycleView(Transform root)
    {
        view.trans.SceneObject.SetActive(false);
        view.trans.SetParent(root);
    }

    public override void DestroyView()
    {
        // The asset's reference must be given back only once.
        if (IsDispose)
            return;

        IsDispose = true;
        GiveUpPausedCast();
        var instance = view.trans.SceneObject;
        view.DetachOutSideItems();
        view.Dispose();
        headCtrl.RecycleView();
        frameAnimator = null;
        ResModule.ReleaseInstance(prefabPath, instance, true);
    }

    public void Dispose()
    {
        frameAnimator?.Dispose();
        skillCtrl.Dispose();
    }

    public void SetVisible(bool visible)
    {
        if (view is null)
            return;

        view.render.enabled = visible;
        if (view.shadowRenderer.IsAlive())
            view.shadowRenderer.Enabled = visible;
    }

    public void SetHitBox(bool b) => view?.SetHitBox(b);

    public void LaunchUp(float time) => view?.LaunchUp(time);

    public void PlayAnim(int animState, float timeScale = 1) => frameAnimator?.PlayAnim(animState, timeScale);

    public void OnUpdateTitleIcon(string? titleIcon) => headCtrl.UpdateTitle(titleIcon);

    private void InitInfo(CHero chero)
    {
        if (info is null)
        {
            info = new CharacterInfo();
            info.InitData(chero);
        }
        else
        {
            info.UpdateData(chero);
        }

        info.BattleInit(this);
    }

    private void InitLooks()
    {
        headCtrl.Init(this, view.hpbarTrans);
        if (view.animator is { } animator)
            frameAnimator ??= new FrameAnimator(animator);
        if (MonsterRow() is { chenghao_icon: { Length: > 0 } title })
            headCtrl.UpdateTitle(title);
    }

    private void InitHitPoints()
    {
        GetHpLvInfo(out var maxHpLv, out var hpLvId);
        damageable ??= new Damageable();
        damageable.Init(this, info.curInfo.GetAttrRaw(HeroAttr.Hp), maxHpLv, hpLvId);
        damageable.ResetDel();
        damageable.RegisterHpChange(OnHpChanged);

        // A pooled unit is listening already.
        info.OnAttrHpChange -= damageable.SetMaxHp;
        info.RegisterAttrHpChange(damageable.SetMaxHp);
    }

    // A pooled unit must not take up the walk or the path of its last life.
    private void InitMovement()
    {
        moveCtrl.Init(this);
        moveCtrl.AbortMove();
        moveCtrl.Reset();
    }

    private void InitImpactsAndSkills()
    {
        impactCtrl.Init(this);
        RebuildSkills();
    }

    private void RebuildSkills()
    {
        skillCtrl.Dispose();
        skillCtrl.Init(this);
    }

    private bool RecycleIfOutOfSight(float deltaTime)
    {
        if (simple?.OnUpdate(deltaTime, Live.ViewBounds, this) != MapContentOptEnum.Recycle)
            return false;

        if (damageable.Dead && characterSimple is { } record)
        {
            record.dead = true;
            record.SetTime(GetRebornTime());
        }

        Recycle(true, true);
        return true;
    }

    private bool HasLeft(MapContentSimple? record) => IsDispose || simple != record;
}
