namespace Wayfarer.Presentation;

/// <summary>The visible side of a unit: its instance, the anchors in it, its facing, flash and tint.</summary>
public sealed partial class RumbleCharacterView
{
    private const float PartyMass = 1;
    private const float MonsterMass = 0.01f;
    private const float BossMass = 100;
    private const float HopHeight = 2;

    /// <summary>Set once, when the view is bound to its instance.</summary>
    public Transform trans { get; private set; } = null!;
    public Transform? hpbarTrans;
    public PathFinder? seeker;
    public Animator? animator;
    public Body? rigid;
    public RumbleModelSpriteRender render = new();
    public SpriteRenderer? shadowRenderer;
    public CircleCollider? bodyCollider;
    public BoxCollider? hitBox;

    /// <summary>Where bullets start.</summary>
    public List<Transform> emitterList = [];
    public Transform? center;
    public Transform? head_impact_art;
    public Transform? foot_impact_art;
    public Transform? reviveIconTran;
    public Transform? spriteTrans;
    public SpriteRendererFleshCtrl fleshCtrl = new();

    private Transform? _flipRoot;
    private Transform?[] _mirrored = [];
    private Tween? _launchTweener;
    private bool _flipX;
    private bool _isDispose;

    // The tint that was set on purpose, to come back to when a chill wears off.
    private Color _lastingTint = SpriteRendererFleshCtrl.Neutral;

    // A destroyed transform keeps its last position, so these stay readable once the instance is gone.
    public Vector2 position => trans.Position;

    public Vector2 Center => (center ?? trans).Position;

    public Vector3 hpBarPos => (hpbarTrans ?? trans).Position;

    public Vector3 reviveIconPos => (reviveIconTran ?? trans).Position;

    public void InitView(SceneObject go, RumbleCampEnum camp, CHero hero)
    {
        trans = go.Transform;
        trans.LocalScale = Vector3.One * hero.modelScale;
        BindBody(go, MassOf(camp, hero));
        BindModel();
        BindAnchors();
        _flipX = false;
        SetTint(SpriteRendererFleshCtrl.Neutral);
        SyncShenBing(hero.shenBingModelId);
        SyncZuoqi(hero.zuoqiModelId);
    }

    public void SetHitBox(bool enable) => bodyCollider?.Enabled = enable;

    public void OnUpdate(float deltaTime, bool flip)
    {
        if (!_isDispose)
            SetFlipX(flip);
    }

    public void SetFlipX(bool flip)
    {
        if (flip == _flipX)
            return;
        _flipX = flip;
        render.flipX = flip;
        foreach (var anchor in _mirrored)
            anchor?.LocalScale = new Vector3(flip ? -1 : 1, 1, 1);
    }

    /// <summary>Flashes the model, fading from the colour to its plain look.</summary>
    public void Flesh(Color color, float time)
    {
        if (!_isDispose)
            fleshCtrl.Flesh(color, SpriteRendererFleshCtrl.Neutral, time);
    }

    public void SetTint(Color color)
    {
        _lastingTint = color;
        if (!_isDispose)
            fleshCtrl.SetTint(color);
    }

    /// <summary>Shows a passing tint, such as a chill's, over the one that was set.</summary>
    internal void ShowPassingTint(Color color)
    {
        if (!_isDispose)
            fleshCtrl.SetTint(color);
    }

    /// <summary>Ends a passing tint: the one that was set before shows again.</summary>
    internal void EndPassingTint() => ShowPassingTint(_lastingTint);

    /// <summary>Makes the model hop once.</summary>
    public void LaunchUp(float time)
    {
        _launchTweener?.Kill();
        _launchTweener = render.transform.TweenLocalJump(Vector3.Zero, HopHeight, 1, time);
    }

    /// <summary>Takes the pooled visuals off the unit, so that they outlive its instance.</summary>
    public void DetachOutSideItems()
    {
        if (_isDispose)
            return;
        foreach (var anchor in (ReadOnlySpan<Transform?>)[hpbarTrans, center, head_impact_art, foot_impact_art])
        {
            for (var i = (anchor?.ChildCount ?? 0) - 1; i >= 0; i--)
                anchor!.GetChild(i).SetParent(Live.SmallItems.itemRoot);
        }
    }

    public void Dispose()
    {
        _isDispose = true;
        _shenBing.Clear();
        _zuoqi.Clear();
        fleshCtrl.OnDispose();
    }

    private static float MassOf(RumbleCampEnum camp, CHero hero)
    {
        if (camp is RumbleCampEnum.Player or RumbleCampEnum.EnemyCamp)
            return PartyMass;
        var kind = (MonsterEnum?)CfgTbMonster.instance.GetRowData(hero.configId)?.mon_type;
        return kind is MonsterEnum.Boss or MonsterEnum.BigBoss ? BossMass : MonsterMass;
    }

    private void BindBody(SceneObject go, float mass)
    {
        seeker = go.GetComponent<PathFinder>();
        seeker?.Enabled = true;
        rigid = go.GetComponent<Body>();
        rigid?.Mass = mass;
        bodyCollider = go.GetComponent<CircleCollider>();
        bodyCollider?.Enabled = true;
        hitBox = go.GetComponentInChildren<BoxCollider>();
    }

    private void BindModel()
    {
        spriteTrans = trans.Find("sprite");
        var model = spriteTrans ?? trans;
        animator = model.GetComponent<Animator>();
        render.InitSprite(model.SceneObject);
        fleshCtrl.Init(render);
    }

    private void BindAnchors()
    {
        hpbarTrans = trans.Find("hp_bar");
        center = trans.Find("center");
        _flipRoot = trans.Find("flip_root");
        head_impact_art = _flipRoot?.Find("head_impact_art");
        foot_impact_art = _flipRoot?.Find("foot_impact_art");
        reviveIconTran = _flipRoot?.Find("revive_icon");
        _shenBingTran = _flipRoot?.Find("shenbing");
        shadowRenderer = _flipRoot?.Find("shadow")?.GetComponent<SpriteRenderer>();

        var emitter = trans.Find("emitter");
        for (var i = 0; i < emitter?.ChildCount; i++)
            emitterList.Add(emitter.GetChild(i));

        var model = spriteTrans ?? trans;
        _mirrored = [model.Find("collect_tools"), emitter, _flipRoot, model.Find("skill_effect_root")];
    }
}
