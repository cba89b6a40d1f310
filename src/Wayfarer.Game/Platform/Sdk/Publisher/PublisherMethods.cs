namespace Orvel.SDK;

/// <summary>The methods that the publisher's side of the phone bridge offers.</summary>
internal static class PublisherMethods
{
    /// <summary>Takes the name of the object that the answers are to go to.</summary>
    public const string RegisterName = "setListenerName";

    public const string Init = "init";
    public const string Login = "login";
    public const string Logout = "loginOut";
    public const string Back = "onBackPressed";
    public const string Pay = "pay";
    public const string UpdateRole = "updateRole";
}
