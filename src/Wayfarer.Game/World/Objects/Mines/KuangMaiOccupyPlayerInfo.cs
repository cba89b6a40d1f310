namespace Wayfarer.World;

/// <summary>A player who occupies a mine, as the scripts describe them.</summary>
public class KuangMaiOccupyPlayerInfo
{
    /// <summary>Above 0 for a real player, whose details may come later than the id.</summary>
    public long playerId;

    public string? playerName;
    public string? playerModel;
    public string? zuoqiModel;

    /// <summary>The address of the head picture; empty for the default one.</summary>
    public string? playerIcon;

    public bool isSameGang;

    /// <summary>Seconds of protection left.</summary>
    public float protectResidueTime;

    public KuangMaiOccupyPlayerInfo()
    {
    }

    public KuangMaiOccupyPlayerInfo(long playerId) => this.playerId = playerId;

    public KuangMaiOccupyPlayerInfo(
        long playerId, string? playerName, string? playerModel, string? zuoqiModel, string? playerIcon, bool isSameGang)
        : this(playerId) =>
        SetValues(playerName, playerModel, zuoqiModel, playerIcon, isSameGang);

    public void SetValues(
        string? playerName, string? playerModel, string? zuoqiModel, string? playerIcon, bool isSameGang)
    {
        this.playerName = playerName;
        this.playerModel = playerModel;
        this.zuoqiModel = zuoqiModel;
        this.playerIcon = playerIcon;
        this.isSameGang = isSameGang;
    }

    public void OnUpdate(float interval) => protectResidueTime -= interval;

    public bool NeedQuery() => playerId > 0 && string.IsNullOrEmpty(playerModel);

    public void TryGetPlayerData()
    {
        if (Lua4CS.GetKuangMaiPosPlayerInfo(playerId) is { } answer)
            SetValues(answer.playerName, answer.playerModel, answer.zuoqiModel, answer.playerIcon, answer.isSameGang);
    }

    /// <summary>True for the same player with the same looks.</summary>
    public bool IsEquip(KuangMaiOccupyPlayerInfo? playerInfo) =>
        playerInfo is not null && playerId == playerInfo.playerId && playerName == playerInfo.playerName &&
        playerModel == playerInfo.playerModel && zuoqiModel == playerInfo.zuoqiModel &&
        playerIcon == playerInfo.playerIcon;

    /// <summary>
    /// Asks for missing details and counts the protection down; true when the details have just come.
    /// </summary>
    internal bool Advance(float deltaTime)
    {
        var wasIncomplete = NeedQuery();
        if (wasIncomplete)
            TryGetPlayerData();
        OnUpdate(deltaTime);
        return wasIncomplete && !NeedQuery();
    }
}
