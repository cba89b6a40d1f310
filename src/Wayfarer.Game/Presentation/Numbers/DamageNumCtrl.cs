namespace Wayfarer.Presentation;

/// <summary>
/// The numbers and words that float over the battle. It places, scales, times and pools them; motion and fading are
/// the business of their templates' animations.
/// </summary>
public sealed partial class DamageNumCtrl
{
    /// <summary>The camera's half height at which damage and healing have their template's size.</summary>
    public const float SCALE_CAMERA_NORMAL_RATIO = 12.5f;

    /// <summary>The same for coloured numbers.</summary>
    public const float SCALE_CAMERA_SMALL_RATIO = 19;

    private const int AssetCount = 4;
    private const float ViewMargin = 0.1f;
    private const float Jitter = 0.3f;
    private const int ColouredMark = int.MinValue;
    private const int DefaultHealFontSize = 30;

    // A number younger than this still covers the place where it appeared.
    private const float YoungSeconds = 0.25f;

    // The room that a number of a few digits takes at scale 1, in world units. Its edges are blank, so two numbers
    // may share a tenth of it.
    private const float SharedEdge = 0.9f;
    private static readonly Vector2 NumberRoom = new(0.9f, 0.5f);

    // Where a number may go instead, in rooms from where it landed: beside, below, then further out.
    private static readonly Vector2[] Places =
        [new(0, 0), new(1, 0), new(-1, 0), new(0, -1), new(1, -1), new(-1, -1), new(2, 0), new(-2, 0), new(0, -2)];

    public Transform numRoot = null!;
    public SceneObject insKillPrefab = null!;
    public SceneObject iconNumPrefab = null!;
    public SceneObject imagePrefab = null!;
    public SceneObject textNumPrefab = null!;
    public Transform imageRoot = null!;

    /// <summary>True: a free view is rebuilt for any number. False: views are kept by the number they show.</summary>
    public bool useDynamicNum = true;

    /// <summary>The seconds that every view stays.</summary>
    public float fadeOutTime = 0.6f;
    public float moveSpeed = 2;

    private readonly FreshViews _fresh;
    private NumberAtlas _numberAtlas = null!;
    private bool _show;

    public DamageNumCtrl() => _fresh = new FreshViews(IsYoung);

    public bool Inited { get; private set; }

    private static BattleGlobalConfig Look => BattleGlobalConfig.Instance;

    private static float NormalScale => CameraEx.halfHeight / SCALE_CAMERA_NORMAL_RATIO;

    public void Init(Transform numRoot, Transform imageRoot, SceneObject imagePrefab, Action? OnFinished)
    {
        Inited = false;
        (this.numRoot, this.imageRoot, this.imagePrefab) = (numRoot, imageRoot, imagePrefab);
        _dynamicNumPool.Clear();
        SceneLifetime.Subscribe(ref CS4Lua.OnSetShowDmgNum, SetShowNum);
        _show = Lua4CS.GetShowDmgNumSetting();

        var missing = AssetCount;
        Load<SceneObject>("Part_IconDamageNum", template =>
        {
            ReadClipLength(template.GetComponent<Animator>(), ref moveSpeed, "飞走时间 ： ");
            iconNumPrefab = template;
        });
        Load<SceneObject>("Part_InsKill", template => insKillPrefab = template);
        Load<SceneObject>("Part_Text", template =>
        {
            if (template.Transform.ChildCount > 0)
                ReadClipLength(template.Transform.GetChild(0).GetComponent<Animator>(), ref fadeOutTime, "渐隐时间 ： ");
            textNumPrefab = template;
        });
        Load<NumberAtlas>("NumberAtlas", atlas => _numberAtlas = atlas);

        void Load<T>(string name, Action<T> keep) where T : HostObject
        {
            var key = BattleAssets.CombatNumber(name);
            _heldKeys.Add(key);
            ResModule.LoadAssetAsync<T>(key, asset =>
            {
                if (!_heldKeys.Contains(key))
                    return;
                keep(asset);
                Inited = --missing == 0;
                if (Inited)
                    OnFinished?.Invoke();
            }, null);
        }
    }

    public void BattleInit()
    {
        // The scripts call this as a fight begins; the numbers need no preparation.
    }

    public void SetShowNum(bool show) => _show = show;

    /// <summary>Shows the number of a hit, or the kill icon for a result without a type.</summary>
    public void InitiateNum(DamageResult result, Vector3 worldPos)
    {
        if (result.resType != DamageResultType.None)
        {
            InitiateNum(result.GetShowNum(), worldPos, result.isPlayerHited);
        }
        else if (CanShowAt(worldPos))
        {
            var icon = AddViewInstantiate(_activeIns, _InsPool, insKillPrefab, numRoot);
            icon.InitItem(worldPos, NormalScale);
            icon.ReadyToFade(fadeOutTime);
        }
    }

    public void InitiateNum(Vector2Int num, Vector3 worldPos, bool isPlayerHited)
    {
        if (CanShowAt(worldPos))
            Instantiate(num, NormalScale, isPlayerHited, Jittered(worldPos));
    }

    public void InitiateNum(int num, Color color, Vector3 worldPos, bool isPlayerHited)
    {
        if (CanShowAt(worldPos))
            Instantiate(num, color, CameraEx.halfHeight / SCALE_CAMERA_SMALL_RATIO, isPlayerHited, Jittered(worldPos));
    }

    public void InitiateHealNum(int num, Vector3 worldPos, EnumHeal enumHeal)
    {
        if (!CanShowAt(worldPos))
            return;
        var (color, fontSize) = enumHeal switch
        {
            EnumHeal.Vampirism => (Look.color_vampirism, Look.vampirism_ziti),
            EnumHeal.Treat => (Look.color_heal, Look.treat_ziti),
            _ => (Color.Green, DefaultHealFontSize),
        };
        Instantiate(num, fontSize, color, NormalScale, Jittered(worldPos));
    }

    public void InitiateText(string str, Color color, Vector3 worldPos, Vector3? scale = null)
    {
        if (!Inited)
            return;
        var (place, size) = (Jittered(worldPos), scale ?? Vector3.One);
        var view = AddViewInstantiate(_activeText, _textPool, textNumPrefab, numRoot);
        view.InitItem(str, color, (Vector3)FreePlace(place, size.y) with { z = place.z }, size);
        view.ReadyToFade(fadeOutTime);
        _fresh.Add(view, view.transform);
    }

    public void ShowMiss(Vector3 worldPos) => InitiateText("闪避", Look.color_ch_miss_hit, worldPos);

    public Part_IconDamageNum Instantiate(DamageResult result, float factor, Vector2 pos = default) =>
        Instantiate(result.GetShowNum(), factor, result.isPlayerHited, pos);

    public Part_IconDamageNum Instantiate(Vector2Int num, float factor, bool isPlayerHited, Vector2 pos = default)
    {
        var isCritical = num.x == DamageResult.CriticalMark;
        var (color, fontSize) = (isCritical, isPlayerHited) switch
        {
            (false, false) => (Look.color_ch_normal_hit, Look.normal_hit),
            (false, true) => (Look.color_hero_hit, Look.by_normal_hit),
            (true, false) => (Look.color_ch_crit_hit, Look.cri_hit),
            (true, true) => (Look.color_hero_crit_hit, Look.by_cri_hit),
        };
        return Show(TakeNumber(num, fontSize, color), pos, isCritical ? 2 * factor : factor);
    }

    public Part_IconDamageNum Instantiate(int num, Color color, float factor, bool isPlayerHited, Vector2 pos = default)
    {
        var fontSize = isPlayerHited ? Look.by_normal_hit : Look.normal_hit;
        var view = TakeNumber(new Vector2Int(ColouredMark, num), fontSize, color);
        view.SetImageColor(color);
        return Show(view, pos, factor);
    }

    public Part_IconDamageNum Instantiate(int num, int fontSize, Color color, float factor, Vector2 pos = default)
    {
        var view = TakeNumber(new Vector2Int(ColouredMark, num), fontSize, color);
        view.text.FontSize = fontSize;
        view.SetImageColor(color);
        return Show(view, pos, factor);
    }

    public Sprite? GetNumSprite(int numIndex)
    {
        if (numIndex > 9)
            Log.Info($"超过数字 : {numIndex}");
        return _numberAtlas.GetSprite(numIndex);
    }

    private static void ReadClipLength(Animator? animator, ref float seconds, string caption)
    {
        if (animator is null)
            return;
        if (UITools.GetAnimationDuration(animator, out var length, 0))
            seconds = length;
        Log.Info(caption + seconds);
    }

    private static Vector3 Jittered(Vector3 worldPos) => worldPos + (Vector3)(Rng.InUnitDisc() * Jitter);

    private bool CanShowAt(Vector3 worldPos) => _show && Inited && !CameraEx.IsOutOfCamera(worldPos, ViewMargin);

    private Part_IconDamageNum Show(Part_IconDamageNum view, Vector2 pos, float factor)
    {
        var place = FreePlace(pos, factor);
        _activeNum.Add(view);
        view.Show(place, factor);
        view.ReadyToFade(fadeOutTime);
        _fresh.Add(view, view.trans);
        return view;
    }

    /// <summary>
    /// Hits on one foe come faster than their numbers rise out of the way, so a number or word that would land on a
    /// younger one goes to the first free place beside or below it; with none free, it stays where it landed.
    /// </summary>
    private Vector2 FreePlace(Vector2 pos, float factor)
    {
        var room = NumberRoom * factor;
        _fresh.DropOld();
        foreach (var step in Places)
        {
            var place = pos + new Vector2(step.x * room.x, step.y * room.y);
            if (!_fresh.AnyNear(place, room * SharedEdge))
                return place;
        }

        return pos;
    }

    private bool IsYoung(object view)
    {
        var lifeTime = view switch
        {
            Part_IconDamageNum number => number.lifeTime,
            Part_FadeItem word => word.lifeTime,
            _ => throw new ArgumentException($"\"{view}\" is not a floating number or word.", nameof(view)),
        };
        return fadeOutTime - lifeTime < YoungSeconds;
    }
}
