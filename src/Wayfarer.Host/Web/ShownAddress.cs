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

    // An address written without a scheme, such as "user:password@host/path".
    [GeneratedRegex(@"\A(?![A-Za-z][A-Za-z0-9+.-]*://)[^/?#@]*@")]
    private static partial Regex BareUserPart { get; }

    // Every address inside a longer text, such as a line that a script logs.
    [GeneratedRegex(@"[A-Za-z][A-Za-z0-9+.-]*://\S+")]
    private static partial Regex AddressInText { get; }

    [GeneratedRegex(@"(?<=[?&;][^=&;#]*=)[^&;#]+|(?<=#).+")]
    private static partial Regex QueryValue { get; }

    public static string Of(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return "";
        var withoutUser = UserPart.Replace(address, match => $"{match.Groups["scheme"].Value}//{Hidden}@", 1);
        withoutUser = BareUserPart.Replace(withoutUser, $"{Hidden}@", 1);
        var query = withoutUser.IndexOfAny(['?', '#']);
        return query < 0 ? withoutUser : withoutUser[..query] + QueryValue.Replace(withoutUser[query..], Hidden);
    }

    /// <summary>A text with every address in it shown as <see cref="Of"/> shows one.</summary>
    public static string InText(string text) =>
        text.Contains("://", StringComparison.Ordinal) ? AddressInText.Replace(text, match => Of(match.Value)) : text;
}
