using System.Text.RegularExpressions;

namespace Wayfarer.Host.Web;

/// <summary>
/// An address as it may appear in a log, a message or an error: without the user name, password or tokens that it
/// may carry. Every query value counts as a token, since a server may call its tokens anything.
/// </summary>
public static partial class ShownAddress
{
    private const string Hidden = "***";

    [GeneratedRegex(@"\A(?<scheme>[A-Za-z][A-Za-z0-9+.-]*:)?//(?<user>[^/?#]*@)")]
    private static partial Regex UserPart { get; }

    [GeneratedRegex(@"(?<=[?&;][^=&;#]*=)[^&;#]+|(?<=#).+")]
    private static partial Regex QueryValue { get; }

    public static string Of(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return "";
        var withoutUser = UserPart.Replace(address, match => $"{match.Groups["scheme"].Value}//{Hidden}@", 1);
        var query = withoutUser.IndexOfAny(['?', '#']);
        return query < 0 ? withoutUser : withoutUser[..query] + QueryValue.Replace(withoutUser[query..], Hidden);
    }
}
