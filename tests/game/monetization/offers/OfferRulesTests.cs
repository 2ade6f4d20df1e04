/*
 * Holds the rules that decide what an offer keeps, sells and shows, plus the share a won picture
 * level adds to the piggy bank. Tests that touch profiles, records or shipped assets begin a Run
 * first and dispose it at the end; the others call pure functions or default configs directly. The
 * last test walks the shipped catalogue, so new content is checked without a new row.
 */
using Game.Offers;
using Module.Game.MetaGallery.Runtime.Configs;

namespace Game.Tests;

public sealed class OfferRulesTests
{
    private static readonly OfferReference Offer = new("0123456789abcdef0123456789abcdef");

    /// <summary>
    /// Flags add up, so one that still holds is enough: at 100 days KeepD7 has lapsed but KeepD180
    /// keeps both records.
    /// </summary>
    [Theory]
    [InlineData(OfferRetention.KeepD7, 6, 2)]
    [InlineData(OfferRetention.KeepD7, 8, 0)]
    [InlineData(OfferRetention.KeepD7 | OfferRetention.KeepD180, 100, 2)]
    [InlineData(OfferRetention.KeepD30 | OfferRetention.KeepLast, 400, 1)]
    internal void Retention_keeps_a_record_while_any_flag_holds_it(OfferRetention retention, int age, int kept)
    {
        using var run = Run.Begin();
        var profile = new OfferProfile();
        for (var i = 0; i < 2; i++)
            profile.Create(Offer, retention).DisplayTimestamp = TimeMachine.NowUnixSeconds() - age * TimeMachine.DAY_IN_S;

        profile.Clean();

        // TakeLast makes the survivor under KeepLast record 2, the newer one, and not just any
        // single record.
        Assert.Equal(new[] { 1, 2 }.TakeLast(kept), profile.Offers.Select(record => record.Number));
    }

    /// <summary>
    /// Two purchases are saved in each row. Limit 0 means no limit, so the product never counts as
    /// purchased there.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_product_is_purchased_at_its_limit(int limit, bool isPurchased)
    {
        using var run = Run.Begin();
        var (record, product) = (new OfferRecord(Offer, 1, 0), new OfferProductPack { ID = "pack", Limit = limit });
        record.SavePurchase(product);
        record.SavePurchase(product);

        Assert.Equal(isPurchased, record.IsPurchased(product));
    }

    /// <summary>
    /// The rows fit ids compared without their last underscore part: coins_a and coins_b both give
    /// coins, but coins_a_b gives coins_a.
    /// </summary>
    [Theory]
    [InlineData("coins_a", "coins_b", false, true)]
    [InlineData("coins_a", "coins", false, true)]
    [InlineData("coins_a", "coins_a_b", false, false)]
    [InlineData("coins_a", "coins_b", true, false)]
    public void A_view_override_matches_by_base_id_unless_exact(string own, string product, bool exact, bool matches) =>
        Assert.Equal(matches, OfferProductListView.IsMatch(new ProductViewOverride(own, null, exact), product));

    /// <summary>
    /// Two views lie halfway between the thresholds 1 and 3, so the bar is halfway from 0.2 to 0.6;
    /// past the last threshold it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0.4f)]
    [InlineData(3, 0.6f)]
    [InlineData(7, 1)]
    public void The_ad_bar_moves_between_its_thresholds(int watched, float value) =>
        Assert.Equal(value, RvOfferWindow.Progress(watched, [1, 3, 5], [0.2f, 0.6f, 1]), 0.001f);

    [Theory]
    [InlineData("""{ "index": 3 }""", 30)]
    [InlineData("""{ "index": 7, "difficulty": "Hard" }""", 45)]
    [InlineData("""{ "index": 19, "difficulty": "Hard", "segmented": true }""", 60)]
    [InlineData("""{ "index": 14, "premium": true, "segmented": true }""", 75)]
    public void A_won_picture_level_drops_its_share_into_the_piggy_bank(string level, int amount) =>
        Assert.Equal(amount, new PiggyBankScoringConfig().AmountFor(Json.Deserialize<GalleryLevelConfig>(level)!));

    /// <summary>
    /// Premium is set here to show that a daily level gives nothing even with a flag that other
    /// levels carry.
    /// </summary>
    [Fact]
    public void A_daily_picture_puts_nothing_into_the_piggy_bank() => Assert.Equal(0, new PiggyBankScoringConfig().AmountFor(
        new Game.DailyPicture.DailyLevelConfig { Level = null!, Index = 1, Id = "daily", Premium = true }));

    [Fact]
    public void Every_shipped_offer_survives_the_trip_through_remote_json()
    {
        using var run = Run.Begin();
        var serializer = Newtonsoft.Json.JsonSerializer.Create(Json.SETTINGS);
        foreach (var offer in OfferCatalog.Shipped().Offers)
        {
            AssertSurvives(offer.Settings);
            AssertSurvives(offer.Balance);
            AssertSurvives(offer.Visual);
            Assert.All(offer.Balance.Segmentation, segment => Assert.NotEmpty(segment.GUID));
        }

        void AssertSurvives<T>(T part) where T : notnull
        {
            var json = JsonPolymorph.Serialize(part, serializer);
            // Both sides are JSON text, so the parts need no equality of their own.
            Assert.Equal(json.ToString(), JsonPolymorph.Serialize(JsonPolymorph.Deserialize<T>(json, serializer)!, serializer).ToString());
        }
    }
}
