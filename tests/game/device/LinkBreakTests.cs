using Core.Links;

namespace Game.Tests;

public sealed class LinkBreakTests
{
    // Where an address shown in a notice may wrap: after its slashes and marks and inside long runs of letters, never
    // inside a number, so that the local server's address is not split between its dots.
    [Theory]
    [InlineData("http://127.0.0.1:42771/static/news", "http://|127.0.0.1:42771/|static/|news")]
    [InlineData("https://www.gemlace.invalid/support/contact", "https://|www.|gemlace.|invalid/|support/|contact")]
    [InlineData("http://host/checkout/abcdefghijklmnopq?token=1234567890123456", "http://|host/|checkout/|abcdefghijkl|mnopq?|token=|1234567890123456")]
    public void AnAddressBreaksBetweenItsPartsButNeverInsideANumber(string url, string expected)
    {
        Assert.Equal(expected, LinkOpener.Breakable(url).Replace('\u200B', '|'));
    }
}
