/*
 * Covers the text of prices and the check on a payment page's address. Every case is a pure call
 * with strings, so no Run is needed.
 */
using Game.Purchasing;

namespace Game.Tests;

public sealed class PriceTests
{
    /// <summary>
    /// Cents are hundredths even where the store shows no decimals: 108_000 becomes ¥1,080.
    /// Separators, spacing and the currency's place are taken from the store's text; text without a
    /// number gives null.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 449, "$4.49")]
    [InlineData("4,99 €", 449, "4,49 €")]
    [InlineData("¥1,200", 108_000, "¥1,080")]
    [InlineData("$1,299.00", 116_910, "$1,169.10")]
    [InlineData("1.299,00 kr", 116_910, "1.169,10 kr")]
    [InlineData("1 299,00 kr", 116_910, "1 169,10 kr")]
    [InlineData("1299 Ft", 116_900, "1169 Ft")]
    [InlineData("free", 449, null)]
    public void A_web_price_is_written_as_the_store_writes_its_own(string store, int cents, string? expected) =>
        Assert.Equal(expected, PriceText.WithAmount(store, cents));

    /// <summary>
    /// An empty symbol keeps the store's own currency, and text without a number comes back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData("€4,99", true, true, "", "4,99 €")]
    [InlineData("4,99 €", false, false, "EUR", "EUR4,99")]
    [InlineData("free", true, true, "EUR", "free")]
    public void A_rule_moves_the_currency(string store, bool atEnd, bool space, string symbol, string expected)
    {
        var rule = new PriceRule { CurrencyOrder = atEnd ? CurrencyOrder.End : CurrencyOrder.Start, Space = space, CurrencyOverride = symbol };
        Assert.Equal(expected, PriceText.Rearrange(store, rule));
    }

    [Theory]
    [InlineData("https://pay.example/1", true)]
    [InlineData("http://127.0.0.1:8790/checkout/1", true)]
    [InlineData("http://pay.example/1", false)]
    [InlineData("http://localhost@pay.example/1", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData(null, false)]
    public void Only_a_secure_or_local_page_is_opened(string? url, bool expected) => Assert.Equal(expected, CheckoutClient.IsPaymentPage(url));
}
