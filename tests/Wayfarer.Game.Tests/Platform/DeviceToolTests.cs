/*
 * Checks how DeviceTool turns a level and the facts of the device into settings. A test first sets
 * up the emulated screen or device, then calls DeviceTool and reads what it left in
 * QualitySwitches, which is shared state.
 */
using Wayfarer.Host.Device;
using Wayfarer.Host.Drawing;
using Wayfarer.Platform;

namespace Wayfarer.Game.Tests.Platform;

public sealed class DeviceToolTests : GameTest
{
    /// <summary>
    /// Level 1 brings 1080 lines down to 585 and scales the width alike: 1920 * 585 / 1080 = 1040.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1, "1040,585")]
    [InlineData(2400, 1080, 1, "1301,585")]
    [InlineData(1280, 720, 3, "1280,720")]
    [InlineData(750, 1334, 1, "750,1334")]
    public void AResolutionLevelFitsTheScreenAndNeverResizesIt(int width, int height, int level, string chosen)
    {
        Screen.Emulate(width, height);
        DeviceTool.ResolutionLevel(level);

        // Without a request the screen keeps its own size, so that size stands in for the null.
        var asked = QualitySwitches.Current.FullScreenResolution ?? new Vector2Int(width, height);
        Assert.Equal((chosen, width), ($"{asked.x},{asked.y}", Screen.Width));
    }

    /// <summary>
    /// 2049 megabytes count as High, 2048 as Medium and 1024 as Low, but API level 19 gives Low
    /// even with 8192. Low memory or a level of 3 or 4 sets the mipmap limit to 1. Antialiasing is
    /// asked for in each row, yet only levels 1 and 2 get it.
    /// </summary>
    [Theory]
    [InlineData(1, 2049, 0, DeviceLevel.High, 300, 0, 3, 2)]
    [InlineData(2, 2048, 0, DeviceLevel.Medium, 300, 0, 3, 2)]
    [InlineData(1, 1024, 0, DeviceLevel.Low, 300, 1, 3, 2)]
    [InlineData(1, 8192, 19, DeviceLevel.Low, 300, 1, 3, 2)]
    [InlineData(3, 8192, 0, DeviceLevel.High, 200, 1, 2, 0)]
    [InlineData(4, 8192, 0, DeviceLevel.High, 100, 1, 1, 0)]
    public void AQualityLevelSetsAllTheSwitches(
        int lv, int megabytes, int apiLevel, DeviceLevel memory, int detail, int mipmaps, int tier, int samples)
    {
        (DeviceFacts.Current.MemoryMegabytes, DeviceFacts.Current.AndroidApiLevel) = (megabytes, apiLevel);
        DeviceTool.ApplyGraphicLevel(lv);
        DeviceTool.EnableAntiAliasing(true);

        var set = QualitySwitches.Current;
        Assert.Equal(
            (memory, detail, mipmaps, tier, samples),
            (DeviceTool.MemoryLevel, set.MaxShaderDetail, set.MipmapLimit, set.GraphicsTier, set.Multisampling));
    }
}
