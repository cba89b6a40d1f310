namespace Orvel.SDK;

// What only other platforms offer. The same scripts run everywhere, so here these answer blanks and call nobody back.
public sealed partial class SDKManager
{
    public string GetSource() => "";

    public string GetVersionCfg() => "";

    public string GetEnvVersion() => "";

    public string ChannelName() => "";

    public string SDKVersion() => "";

    public int ChannelID() => 0;

    public int SubChannelID() => 0;

    public double GetOpenSceneID() => 0.0;

    public void ShowToolBar(bool visible) { }

    public void SetClubButton(object? evenType) { }

    public void GetBatteryInfo(object? getBatteryInfo) { }

    public void ReportEvent(object? eventId, object? data) { }

    public void RestartProgram() { }

    public void CreateClubButton(object? obj) { }

    public void ShareAppMessage(string? queryStr, string? title, string? imageUrl, string? imageUrlId) { }

    public void GetClubDataSync(int[]? dataTypes, Action<int, string?>? callback) { }
}
