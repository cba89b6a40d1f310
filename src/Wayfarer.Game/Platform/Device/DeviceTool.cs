/*
 * Reports facts about the device and turns the scripts' quality levels into settings on the
 * current QualitySwitches. ApplyGraphicLevel is the broad entry: it flips its level so that 4 is
 * the best, then hands it to the resolution, shader, anti-aliasing, texture and tier setters,
 * which can also be called alone. The chosen size stays in static fields, so that KeepResolution
 * can ask for it again later. RawResolution holds the screen size from before any scaling, and
 * each resolution level is measured against that.
 */
using System.Net;
using System.Net.Sockets;

namespace Wayfarer.Platform;

/// <summary>The scripts' view of the device, and their quality settings. Each setter logs what took effect.</summary>
public static class DeviceTool
{
    private const int LevelCount = 4;
    private const int ShaderLodStep = 100;
    private const int LowMemoryMegabytes = 1024;
    private const int MediumMemoryMegabytes = 2048;
    private const int LowAndroidApiLevel = 19;

    /// <summary>The target sizes of the resolution levels 1 to 4.</summary>
    public static readonly int[] DevWidth = [1040, 1334, 1920, 1920];

    /// <summary>
    /// Pairs with DevWidth by index, so both need LevelCount entries. Levels 3 and 4 share one size
    /// and differ only in the other settings.
    /// </summary>
    public static readonly int[] DevHeight = [585, 750, 1080, 1080];

    private static Vector2Int? _rawResolution;
    /// <summary>
    /// Both sizes are 0 until SetResolution runs, which KeepResolution takes to mean that there is
    /// nothing to keep.
    /// </summary>
    private static int _scaledWidth;
    private static int _scaledHeight;

    public static Vector2Int RelResolution => new(Screen.Width, Screen.Height);

    public static int RealWidth => RelResolution.x;

    public static int RealHeight => RelResolution.y;

    /// <summary>The resolution at the first call, before any quality level has changed it.</summary>
    public static Vector2Int RawResolution
    {
        get
        {
            // Logged only once, since the next line fills the cache. ResolutionLevel reads this
            // before it sets a size; measured against the current screen instead, a step from a
            // low level to a higher one would be capped at the already reduced size.
            if (_rawResolution is null)
                Log.Info($"RawResolution:{RealWidth},{RealHeight}");
            return _rawResolution ??= RelResolution;
        }
    }

    public static ShaderLodLevel m_eLodLevel { get; private set; }

    /// <summary>
    /// Decides whether EnableAntiAliasing has an effect, as only High lets it through.
    /// </summary>
    public static AntiAliasingLevel eAALevel { get; private set; }

    public static DeviceLevel MemoryLevel
    {
        get
        {
            var megabytes = DeviceFacts.Current.MemoryMegabytes;
            // Both bounds belong to the lower level: 1024 MB is Low, 2048 is Medium and 2049 is
            // High. Android API level 19 gives Low however much memory there is.
            var level = IsLowAndroidLevel || megabytes <= LowMemoryMegabytes ? DeviceLevel.Low
                : megabytes <= MediumMemoryMegabytes ? DeviceLevel.Medium
                : DeviceLevel.High;
            Log.Info($"[DeviceTool]DeviceLevel:{level}, memory:{megabytes}");
            return level;
        }
    }

    public static bool IsLowAndroidLevel
    {
        get
        {
            var level = DeviceFacts.Current.AndroidApiLevel;
            Log.Info("[DeviceTool]android version:" + level);
            return level == LowAndroidApiLevel;
        }
    }

    /// <summary>
    /// Looks the host name up anew at each read and takes the first address, of whichever family.
    /// </summary>
    public static string IP => OwnAddresses().FirstOrDefault()?.ToString() ?? "NO IP";

    public static string iOSGeneration => "Unknown";

    public static string DeviceModel => DeviceFacts.Current.Model;

    public static string GPUName => DeviceFacts.Current.GraphicsDeviceName;

    private static QualitySwitches Quality => QualitySwitches.Current;

    /// <param name="lv">From 1, the best, to 4; any other counts as the nearest of these.</param>
    public static void ApplyGraphicLevel(int lv)
    {
        // Turns 1 to 4 into 4 to 1: the best, 1, becomes 5 - 1 = 4, and so gets the largest size
        // and shader level 400.
        var level = LevelCount + 1 - Math.Clamp(lv, 1, LevelCount);
        ResolutionLevel(level);
        SetShaderLodLevel(level * ShaderLodStep);
        SetAntiAliasing(level);
        // A device low on memory gets halved textures at every level, others only at 3 and 4. Here
        // lv can stay unclamped, as clamping never moves it across 2.
        SetTextureQuality(MemoryLevel == DeviceLevel.Low || lv > 2);
        SetGraphicsTier(level);
    }

    /// <summary>Picks the level's size, widened to the screen's shape, if that is smaller than the screen.</summary>
    /// <param name="level">From 1, the smallest, to 4; any other counts as the nearest of these.</param>
    public static void ResolutionLevel(int level)
    {
        Log.Info("ResolutionLevel:" + level);
        var screen = RawResolution;
        var index = Math.Clamp(level, 1, LevelCount) - 1;
        float width = DevWidth[index], height = DevHeight[index];

        var ratio = (float)screen.x / screen.y;
        // Only one side grows, so the level's size is a minimum. On a 2400 by 1080 screen, level 2
        // starts as 1334 by 750 and widens to 1667 by 750; on 2048 by 1536 it heightens to 1334 by
        // 1001.
        if (width / height < ratio)
            width = ratio * height;
        else if (width / height > ratio)
            height = width / ratio;

        // Never scales up: level 3 on a 2400 by 1080 screen comes out as 2400 by 1080, which is
        // not smaller, so the screen's own size is set.
        if (width < screen.x && height < screen.y)
            SetResolution(Maths.CeilToInt(width), Maths.CeilToInt(height));
        else
            SetResolution(screen.x, screen.y);
    }

    public static void SetResolution(int width, int height)
    {
        (_scaledWidth, _scaledHeight) = (width, height);
        Log.Info($"Resolution:{width},{height}");
        KeepResolution();
    }

    /// <summary>Asks for the chosen size again, if the screen has neither its width nor its height.</summary>
    public static void KeepResolution()
    {
        if (_scaledWidth <= 0 || _scaledHeight <= 0 || RealWidth == _scaledWidth || RealHeight == _scaledHeight)
            return;

        Log.Info($"ResolutionScale:{_scaledWidth},{_scaledHeight}");
        Quality.FullScreenResolution = new Vector2Int(_scaledWidth, _scaledHeight);
    }

    /// <summary>
    /// Knows 100 to 400 in whole steps, and treats 400 as 300. Any other number writes the present
    /// values back, so nothing changes but the log gains a line.
    /// </summary>
    public static void SetShaderLodLevel(int lod_level)
    {
        (Quality.MaxShaderDetail, m_eLodLevel) = lod_level switch
        {
            100 => (100, ShaderLodLevel.Low),
            200 => (200, ShaderLodLevel.Medium),
            300 or 400 => (300, ShaderLodLevel.High),
            _ => (Quality.MaxShaderDetail, m_eLodLevel),
        };
        Log.Info("[SetShaderLodLevel]" + Quality.MaxShaderDetail);
    }

    /// <summary>Records the level, and leaves multisampling off until it is enabled.</summary>
    public static void SetAntiAliasing(int anti_aliasing)
    {
        (Quality.Multisampling, eAALevel) = anti_aliasing switch
        {
            1 => (0, AntiAliasingLevel.Low),
            2 => (0, AntiAliasingLevel.Medium),
            3 or 4 => (0, AntiAliasingLevel.High),
            _ => (Quality.Multisampling, eAALevel),
        };
        Log.Info("[SetAntiAliasing]" + Quality.Multisampling);
    }

    /// <summary>
    /// Must follow SetAntiAliasing, which records the level and puts multisampling back to 0; a
    /// later ApplyGraphicLevel therefore switches it off again. Below High the call changes
    /// nothing.
    /// </summary>
    public static void EnableAntiAliasing(bool bOnOff)
    {
        if (eAALevel == AntiAliasingLevel.High)
            Quality.Multisampling = bOnOff ? 2 : 0;
        Log.Info("[EnableAntiAliasing]" + Quality.Multisampling);
    }

    /// <param name="bIsOn">True halves the textures' resolution.</param>
    public static void SetTextureQuality(bool bIsOn)
    {
        Quality.MipmapLimit = bIsOn ? 1 : 0;
        Log.Info("[SetTextureQuality]" + Quality.MipmapLimit);
    }

    public static void SetGraphicsTier(int level)
    {
        // A level outside 1 to 4 leaves the tier as it was, and one above HighestTier is lowered
        // to that.
        if (level is >= 1 and <= LevelCount)
            Quality.GraphicsTier = Math.Min(level, QualitySwitches.HighestTier);
        Log.Info("[SetGraphicsTier]" + Quality.GraphicsTier);
    }

    public static void ApplyFPSLevel(int level)
    {
        // Here 1 is the fastest, unlike in ResolutionLevel, and 2 shares 45 with all unknown
        // levels.
        Quality.TargetFrameRate = level switch { 1 => 60, 3 => 30, _ => 45 };
        Log.Info($"[ApplyFPSLevel] level: {level}, frameRate: {Quality.TargetFrameRate}");
    }

    public static void SetLodBias(float lod_bias)
    {
        Quality.DetailBias = lod_bias;
        Log.Info("[SetLodBias]" + lod_bias);
    }

    private static IPAddress[] OwnAddresses()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName());
        }
        catch (SocketException error)
        {
            // A failed lookup costs no more than the address: the empty array makes IP read "NO
            // IP".
            Log.Warning($"The device's own name has no address: {error.Message}");
            return [];
        }
    }
}
