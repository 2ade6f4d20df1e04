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

    // A copied address is shown with its query's values held back: the payment page's token opens it to anyone.
    [Theory]
    [InlineData("http://127.0.0.1:42771/checkout/abc?token=55356df1656526ad", "http://127.0.0.1:42771/checkout/abc?token=\u2026")]
    [InlineData("http://host/confirm?id=7&code=9f3a#top", "http://host/confirm?id=\u2026&code=\u2026")]
    [InlineData("http://host/static/news", "http://host/static/news")]
    [InlineData("http://host/page?flag", "http://host/page?flag")]
    public void ACopiedAddressIsShownWithoutTheValuesOfItsQuery(string url, string shown)
    {
        Assert.Equal(shown, LinkOpener.WithoutQueryValues(url));
    }
}
