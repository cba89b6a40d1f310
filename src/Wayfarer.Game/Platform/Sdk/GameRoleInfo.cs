/*
 * Describes a role to a platform as texts, read from a Lua table in one of two ways. OfBuyer takes
 * the fields that go with a purchase; OfReport starts from those and adds or replaces others for a
 * role report. A key that the table lacks gives whenMissing, which is null unless the caller
 * passes another text.
 */
namespace Orvel.SDK;

/// <summary>The player's role, as the platforms want it described.</summary>
public sealed record GameRoleInfo
{
    public string? serverID { get; init; }
    public string? serverName { get; init; }
    public string? gameRoleName { get; init; }
    public string? gameRoleID { get; init; }
    public string? gameRoleBalance { get; init; }
    /// <summary>
    /// A purchase has it under "rolevip" and a report under "viplevel", so OfReport reads it again
    /// rather than keep what OfBuyer found.
    /// </summary>
    public string? vipLevel { get; init; }
    public string? gameRoleLevel { get; init; }
    /// <summary>
    /// Neither factory method sets it, so their roles keep this text.
    /// </summary>
    public string partyName { get; init; } = "default";
    public string? roleCreateTime { get; init; }
    public string? gameRoleGender { get; init; }
    public string? gameRolePower { get; init; }
    public string? partyId { get; init; }
    public string? professionId { get; init; }
    public string? profession { get; init; }
    public string? partyRoleId { get; init; }
    public string? partyRoleName { get; init; }
    public string? friendlist { get; init; }

    /// <summary>
    /// Here whenMissing covers just the eight fields that are read: with "0" and no "silver_num"
    /// the balance is "0", but gameRolePower stays null.
    /// </summary>
    internal static GameRoleInfo OfBuyer(LuaTable payData, string? whenMissing = null) => new()
    {
        serverID = payData.Get<string>("serverid") ?? whenMissing,
        serverName = payData.Get<string>("servername") ?? whenMissing,
        gameRoleName = payData.Get<string>("rolename") ?? whenMissing,
        gameRoleID = payData.Get<string>("roleid") ?? whenMissing,
        gameRoleBalance = payData.Get<string>("silver_num") ?? whenMissing,
        vipLevel = payData.Get<string>("rolevip") ?? whenMissing,
        gameRoleLevel = payData.Get<string>("rolelevel") ?? whenMissing,
        roleCreateTime = payData.Get<string>("create_time") ?? whenMissing,
    };

    // The platforms insist on facts that this game's roles do not have, so those are the same for everyone.
    internal static GameRoleInfo OfReport(LuaTable roleData, string? whenMissing = null) =>
        OfBuyer(roleData, whenMissing) with
        {
            vipLevel = roleData.Get<string>("viplevel") ?? whenMissing,
            gameRoleGender = "男",
            gameRolePower = roleData.Get<string>("power") ?? whenMissing,
            partyId = "1100",
            professionId = "11",
            profession = "法师",
            partyRoleId = roleData.Get<string>("zongmenid") ?? whenMissing,
            partyRoleName = roleData.Get<string>("zongmenname") ?? whenMissing,
            friendlist = "无",
        };
}
