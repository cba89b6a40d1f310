/*
 * Sends the game's requests to the publisher's platform as named calls on Phone.Current, with
 * arguments that are all text. The calls bring back no result here; answers arrive later as
 * messages through IPhoneListener.Receive. The platform must know the name of this object before
 * it can answer, so OnCreated registers it, and OnInitSdk makes sure of it before sending Init.
 * Payments and role reports are gathered from Lua tables and go out through LogAndCall, where the
 * order of the arguments matters.
 */
namespace Orvel.SDK;

/// <summary>The adapter for the publisher's platform, which lives on the other side of the phone bridge.</summary>
public sealed partial class DravikAndroidSDK : AndroidSDKBase
{
    /// <summary>
    /// Null until a login or a change of account brings data; GetPostData then answers "".
    /// </summary>
    private string? userInfo;
    private bool isInited;
    private bool isSetGameName;

    private static Phone curActivity => Phone.Current;

    public override string GetPostData()
    {
        if (userInfo is null)
            return "";
        Log.Info("获取登录所需要的数据信息：GetPostData");
        return userInfo;
    }

    public override void OnInitSdk()
    {
        Log.Info("准备初始化SDK");
        // InitSDK has just stored a new callback that waits for an answer, so a platform that is
        // already up is reported ready at once instead of being started twice.
        if (isInited)
        {
            SdkAnswers.Ready();
            return;
        }

        // The name has to go first, because the answer to Init is addressed to it. OnCreated has
        // normally sent it already, and the flag prevents a repeat.
        if (!isSetGameName)
            RegisterName();
        curActivity.Call(PublisherMethods.Init);
    }

    public override void OnLogin() => curActivity.Call(PublisherMethods.Login);

    public override void OnPay(LuaTable payData)
    {
        var order = OrderInfo.From(payData);
        var role = GameRoleInfo.OfBuyer(payData);
        // The platform receives these values by position, so rows must not be moved, added or
        // dropped on this side alone; the labels only reach the log. The amount is worked out from
        // payData by CentsOf, separately from the price.
        LogAndCall("充值参数", PublisherMethods.Pay,
            ("goodsId", order.goodsID ?? ""),
            ("goodsName", order.goodsName ?? ""),
            ("goodsDesc", order.goodsDesc ?? ""),
            ("quantifier", order.quantifier),
            ("cpOrderId", order.cpOrderID),
            ("callbackUrl", order.callbackUrl),
            ("extrasParams", order.extrasParams ?? ""),
            ("price", $"{order.price}"),
            ("amount", $"{OrderInfo.CentsOf(payData)}"),
            ("count", $"{order.count}"),
            ("serverName", role.serverName ?? ""),
            ("serverId", role.serverID ?? ""),
            ("roleName", role.gameRoleName ?? ""),
            ("roleId", role.gameRoleID ?? ""),
            ("roleBalance", role.gameRoleBalance ?? ""),
            ("vipLevel", role.vipLevel ?? "0"),
            ("roleLevel", role.gameRoleLevel ?? ""),
            ("partyName", role.partyName),
            ("roleCreateTime", WholeSeconds(role.roleCreateTime)));
    }

    public override void OnSubmitCreateRole(LuaTable roleData) => UpdateRole(roleData, RoleType.ROLE_TYPE_CREATE);

    public override void OnSubmitEnterGame(LuaTable roleData) => UpdateRole(roleData, RoleType.ROLE_TYPE_ENTER);

    public override void OnSubmitRoleUp(LuaTable roleData) => UpdateRole(roleData, RoleType.ROLE_TYPE_ROLE_UP);

    public override void Logout() => curActivity.Call(PublisherMethods.Logout);

    public override void OnExit() => curActivity.Call(PublisherMethods.Back);

    /// <summary>The role as this platform reports it: no text is missing, and the time has no fraction.</summary>
    public GameRoleInfo GetSubmitRoleInfo(LuaTable roleData)
    {
        var role = GameRoleInfo.OfReport(roleData, whenMissing: "");
        // The copy replaces two members: vipLevel is read from the key "viplevel" and falls back
        // to "0" rather than to the empty text used for the others, and the creation time loses
        // its fraction.
        return role with
        {
            vipLevel = roleData.Get<string>("viplevel") ?? "0",
            roleCreateTime = WholeSeconds(role.roleCreateTime),
        };
    }

    protected override void OnCreated() => RegisterName();

    protected override void OnFrame()
    {
        if (Keyboard.BackWentDown)
            OnExit();
    }

    /// <summary>
    /// Keeps what stands before the first point: "1700000000.0" gives "1700000000", and a text
    /// without a point stays whole. Split returns at least one piece, so null or "" gives "".
    /// </summary>
    private static string WholeSeconds(string? time) => (time ?? "").Split('.')[0];

    private static void LogAndCall(string heading, string method, params (string Label, string? Value)[] arguments)
    {
        Log.Info(heading + string.Concat(arguments.Select(argument => $"\n{argument.Label}:{argument.Value}")));
        // Only the values cross the bridge, in the order given; ("price", "6"), ("count", "1") is
        // sent as "6", "1".
        curActivity.Call(method, Array.ConvertAll(arguments, argument => argument.Value));
    }

    private void RegisterName()
    {
        // Marks the name as sent, so that OnInitSdk does not send it again.
        isSetGameName = true;
        Log.Info($"{PublisherMethods.RegisterName}: {Name}");
        curActivity.Call(PublisherMethods.RegisterName, Name);
    }

    private void UpdateRole(LuaTable roleData, string eventName)
    {
        var role = GetSubmitRoleInfo(roleData);
        // As in OnPay, position decides what a value means to the platform. The vipLevel sent here
        // comes from the key "rolevip" with "1" as its fallback, not from role.vipLevel. The event
        // name comes last and tells the three occasions apart.
        LogAndCall("上报角色参数", PublisherMethods.UpdateRole,
            ("serverId", role.serverID),
            ("serverName", role.serverName),
            ("roleName", role.gameRoleName),
            ("roleId", role.gameRoleID),
            ("roleBalance", role.gameRoleBalance),
            ("vipLevel", roleData.Get<string>("rolevip") ?? "1"),
            ("roleLevel", role.gameRoleLevel),
            ("partyName", role.partyName),
            ("roleCreateTime", role.roleCreateTime),
            ("roleGender", role.gameRoleGender),
            ("rolePower", role.gameRolePower),
            ("partId", role.partyId),
            ("professionId", role.professionId),
            ("profession", role.profession),
            ("partyRoleId", role.partyRoleId),
            ("partyRoleName", role.partyRoleName),
            ("friendlist", role.friendlist),
            ("eventName", eventName));
    }

    /// <summary>The occasions on which a role is reported.</summary>
    public static class RoleType
    {
        /// <summary>
        /// These texts are sent to the platform as they stand, so changing one changes the report
        /// and not just a name in the code.
        /// </summary>
        public const string ROLE_TYPE_CREATE = "createrole";
        public const string ROLE_TYPE_ROLE_UP = "roleup";
        public const string ROLE_TYPE_ENTER = "enter";
    }

    /// <summary>The members of the login data. The client itself hands that on as text, unread.</summary>
    public sealed class UserInfo
    {
        public string? expires;
        public string? access_token;
        public string? userid;
        public string? username;
        public string? logintype;
        public string? regdate;
        public string? regchannel;
        public string? nickname;
    }
}
