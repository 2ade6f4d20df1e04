/*
 * Checks when the variants window may be shown again, and how a product's reward is changed and
 * counted. The window's numbers come from the shipped PurchasingSettings asset, so tuning that
 * asset can require new expectations here.
 */
using Game.Purchasing;

namespace Game.Tests;

public sealed class ProductTests
{
    /// <summary>
    /// The price bound is inclusive, as 10.00 passes and 9.99 does not; the fourth show is too many
    /// even for a product dear enough.
    /// </summary>
    [Theory]
    [InlineData(10.00f, 3, true)]
    [InlineData(10.00f, 4, false)]
    [InlineData(9.99f, 0, false)]
    [InlineData(49.99f, 0, true)]
    public void Only_a_dear_product_is_asked_about_during_the_cooldown_and_only_for_the_first_shows(float usd, int shows, bool expected)
    {
        using var run = Run.Begin();
        var settings = Assets.Single<PurchasingSettings>();
        Assert.Equal(expected, settings.CanIgnoreVariantsWindowCooldown(new SourceProduct("p", usd), shows));
    }

    [Fact]
    public void Each_show_of_the_variants_window_waits_longer_for_the_next()
    {
        using var run = Run.Begin();
        var settings = Assets.Single<PurchasingSettings>();
        // From 1000 the waits are 300, 480 and 660, so each earlier show adds 180.
        Assert.Equal([1300, 1480, 1660], [.. new[] { 0, 1, 2 }.Select(shows => settings.GetVariantsWindowNextShowTimestamp(1000, shows))]);
        Assert.Null(settings.ConvertToStoreID(null));
        Assert.Null(settings.ConvertToProductID(null));
    }

    [Fact]
    public void A_product_changed_by_a_bonus_is_a_new_one_and_counts_only_plain_packs()
    {
        var coins = new RewardEntry(CommonItems.Coin, 500);
        var product = new Product("p", 4.99f, 10, new Reward([coins]));

        // Add and Replace each return a new product, which is why the original still has 500 coins
        // and one entry below. ID, price and discount carry over.
        var richer = product.Add(new RewardEntry(CommonItems.ColourLens, 2)).Replace(CommonItems.Coin, new RewardEntry(CommonItems.Coin, 600));

        Assert.Equal((500, 1), (product.Evaluate(), product.Reward.Entries.Count));
        var amounts = (richer.Evaluate(), richer.Evaluate(CommonItems.ColourLens), richer.Evaluate(CommonItems.TokenAds));
        Assert.Equal((600, 2, 0), amounts);
        Assert.Equal(("p", 4.99f, 10), (richer.ID, richer.USD, richer.Discount));
        Assert.Equal(0, new Product("free", 0, 0, new Reward()).Evaluate());
    }
}
