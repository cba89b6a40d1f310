using Wayfarer.Host.Web;

namespace Wayfarer.Host.Tests.Web;

public sealed class ShownAddressTests
{
    [Theory]
    [InlineData("https://cdn.example/game/v.txt", "https://cdn.example/game/v.txt")]
    [InlineData("https://ann:hunter2@cdn.example/game", "https://***@cdn.example/game")]
    [InlineData("wss://ann@play.example:9000/", "wss://***@play.example:9000/")]
    [InlineData("ws://play.example/?token=abc&room=7", "ws://play.example/?token=***&room=***")]
    [InlineData("https://cdn.example/a?sig=x;key=y#frag", "https://cdn.example/a?sig=***;key=***#***")]
    [InlineData("https://a@b:c@cdn.example/x", "https://***@cdn.example/x")]
    [InlineData("ann:hunter2@cdn.example/game", "***@cdn.example/game")]
    [InlineData("127.0.0.1:hunter2@cdn.example", "***@cdn.example")]
    [InlineData("not an address at all", "not an address at all")]
    [InlineData("", "")]
    public void HidesWhatWouldLetOthersIn(string address, string shown) =>
        Assert.Equal(shown, ShownAddress.Of(address));

    [Theory]
    [InlineData("joining ws://ann:hunter2@play.example/?token=abc now", "joining ws://***@play.example/?token=*** now")]
    [InlineData("two: https://a@x/ and http://b:c@y/p", "two: https://***@x/ and http://***@y/p")]
    [InlineData("no address here", "no address here")]
    public void HidesTheSameInsideAText(string text, string shown) => Assert.Equal(shown, ShownAddress.InText(text));
}
