/*
 * Drives the start-up progress bar. OpenWin instantiates the template, OnCreated makes the new
 * screen the current one in _launchLoading, and OnStart empties the bar and lets OnFrame advance
 * it. OnFrame moves the bar by time alone until isLoadRes hands it to OnLoadResing, whose caller
 * must bracket its reports with OnStartLoadRes and OnEndLoadRes. CloseWin only asks for the end:
 * later frames run the bar to full, and RunToEnd then destroys the object.
 */
using System.Globalization;
using System.Text;

namespace Wayfarer.Ui;

/// <summary>
/// The start-up screen: a bar that pretends to advance until downloads or the scripts have real news.
/// </summary>
public class UILaunchLoading : Behaviour
{
    public const string StrDefaultFormat = "初始化程序...{0}%";
    public const string StrLoadingResFormat = "下载资源中:{0}/{1}(个),{2:0.00}/{3:0.00}MB";

    /// <summary>
    /// Parsed once, because OnLoadResing formats with it at each report.
    /// </summary>
    private static readonly CompositeFormat LoadingResFormat = CompositeFormat.Parse(StrLoadingResFormat);

    private const string TemplatePath = "UI/Loading/UI_Launch_Loading";
    private const string EffectKey = "UI_LoadingEffect";
    private const float FastUntil = 0.6f;
    private const float SlowUntil = 0.8f;
    private const float SlowDivisor = 5f;
    private const float ClosingFactor = 10f;
    private const float BytesPerMegabyte = 1024f * 1024f;

    public static UILaunchLoading? _launchLoading;

    public Slider _bar = null!;
    public Label? TxtProgress;

    /// <summary>The object under which the loading effect is placed.</summary>
    public SceneObject? Sign;

    /// <summary>Pretended progress per second.</summary>
    public float speed = 10f;

    /// <summary>A sentence that the player must read, shown in place of the progress line; null for none.</summary>
    [Transient] public string? Notice;

    [Transient] public bool isLoadRes;
    [Transient] public bool _enableProgress;
    [Transient] public bool _enableProgressEnd;

    public static UILaunchLoading OpenWin() =>
        BuiltInResources.Load<SceneObject>(TemplatePath)?.Instantiate().GetComponent<UILaunchLoading>() ??
        throw new InvalidOperationException(
            $"The built-in resources need a template \"{TemplatePath}\" with a {nameof(UILaunchLoading)} on its root.");

    public static void CloseWin()
    {
        BootTrial.TitleShown();
        if (_launchLoading.IsAlive())
            _launchLoading.Close();
        LoadMgr.instance.LoadFontSprite();
    }

    public void LoadEffect() => ResModule.LoadAssetAsyncNoCache<SceneObject>(EffectKey, ShowEffect);

    public void OnStartLoadRes() => isLoadRes = true;

    public void OnEndLoadRes() => isLoadRes = false;

    /// <summary>
    /// Takes the totals before the downloaded amounts, while the text wants them the other way
    /// round: 3 of 12 files and 1,572,864 of 6,291,456 bytes read as 3/12 and 1.50/6.00MB, and set
    /// the bar to 0.25.
    /// </summary>
    public void OnLoadResing(
        int totalDownloadCount, int currentDownloadCount, long totalDownloadBytes, long currentDownloadBytes)
    {
        ShowProgressText(string.Format(
            CultureInfo.InvariantCulture, LoadingResFormat, currentDownloadCount, totalDownloadCount,
            currentDownloadBytes / BytesPerMegabyte, totalDownloadBytes / BytesPerMegabyte));
        // An empty download leaves the bar where it is, as 0 / 0 would give NaN; the cast keeps
        // the fraction that whole-number division would drop.
        if (totalDownloadBytes > 0)
            SetProgressValue((float)currentDownloadBytes / totalDownloadBytes);
    }

    /// <summary>
    /// Rounds down, so 0.999 still reads 99% and only a full bar reads 100%.
    /// </summary>
    public void ShowProgress(string format) =>
        ShowProgressText(string.Format(format, Maths.FloorToInt(_bar.Value * 100f)));

    public void ShowProgressText(string text)
    {
        if (TxtProgress.IsAlive())
            TxtProgress.Text = text;
    }

    public void SetProgressValue(float value) => _bar.Value = value;

    public void Close() => _enableProgressEnd = true;

    protected override void OnCreated()
    {
        // A restart leaves the last boot's screen behind if that was still up, and nobody would ever close it.
        _launchLoading?.SceneObject.Destroy();
        _launchLoading = this;
        SceneObject.MakePersistent();
    }

    protected override void OnStart()
    {
        _bar.Value = 0f;
        _enableProgress = true;
        ShowProgress(StrDefaultFormat);
    }

    protected override void OnFrame()
    {
        if (isLoadRes || !_enableProgress)
            return;

        // A step of 0.01 moves the bar by 0.01 up to FastUntil, then by 0.002 until it rests at
        // SlowUntil; once the end is asked for, each frame adds a further 0.1.
        var step = speed * Clock.UnscaledDeltaTime;
        if (_bar.Value <= FastUntil)
            _bar.Value += step;
        else if (_bar.Value <= SlowUntil)
            _bar.Value = Math.Min(_bar.Value + step / SlowDivisor, SlowUntil);

        // Reached only while no download holds the bar, so a close asked for during one takes
        // effect after OnEndLoadRes.
        if (_enableProgressEnd)
            RunToEnd(step * ClosingFactor);
        if (Notice is null)
            ShowProgress(StrDefaultFormat);
        else
            ShowProgressText(Notice);
    }

    protected override void OnDestroyed()
    {
        // After a restart, an old screen can outlive the opening of the next one.
        if (_launchLoading == this)
            _launchLoading = null;
    }

    private void RunToEnd(float step)
    {
        _bar.Value += step;
        if (_bar.Value < 1f)
            return;
        _enableProgress = false;
        SceneObject.DestroyNow();
    }

    private void ShowEffect(SceneObject template)
    {
        // The effect loads asynchronously, and its parent may have gone by the time it arrives.
        if (!Sign.IsAlive())
            return;

        var effect = template.Instantiate().Transform;
        effect.SetParent(Sign.Transform);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalScale = Vector3.One;
    }
}
