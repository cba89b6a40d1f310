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
    [InlineData("not an address at all", "not an address at all")]
    [InlineData("", "")]
    public void HidesWhatWouldLetOthersIn(string address, string shown) =>
        Assert.Equal(shown, ShownAddress.Of(address));
}
