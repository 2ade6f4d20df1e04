/*
 * Checks the bid floor that the game requests from the server for an ad unit and the player
 * features that influence it. Requests run to their end inside a launched game. After a request
 * the features stay pending until the load's analytics take them, and until then no new floor is
 * asked for the unit. Faults set on the server supply bad answers, and a developer's override can
 * replace the server's floor altogether.
 */
using Gemlace.Server;
using System.Globalization;

namespace Game.Tests.Ads;

public sealed class AdvertFeaturesTests
{
    /// <summary>The one unit that the shipped settings give a bid floor.</summary>
    private const string Priced = "rewarded-ml";

    /// <summary>
    /// Each row holds a label, the server's answer and the expected floor, where null means that
    /// the ad loads without one. Zero and negative prices count as no price, the same as a failed
    /// request.
    /// </summary>
    public static TheoryData<string, Fault, double?> Answers => new()
    {
        { "a price", new Fault.Answer(200, """{ "result": { "predictedCpm": 3.25 } }"""), 3.25 },
        { "a price of nothing", new Fault.Answer(200, """{ "result": { "predictedCpm": 0 } }"""), null },
        { "a negative price", new Fault.Answer(200, """{ "result": { "predictedCpm": -3 } }"""), null },
        { "no price", new Fault.Answer(200, """{ "result": {} }"""), null },
        { "no result", new Fault.Answer(200, "{}"), null },
        { "garbage", Fault.Garbage, null },
        { "an error", Fault.Error, null },
        { "silence", Fault.Down, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void OnlyAPositivePredictionBecomesAFloor(string answer, Fault fault, double? expected)
    {
        using var game = Journey.Launch();
        game.Expect("Request failed");
        game.Server.Faults.Set(fault, "/bidfloor");
        var features = game.Get<AdvertFeaturesProvider>();

        // Comparing two nullable numbers with == is true when both are null, and the label is
        // passed as the message so that a failure names its row.
        Assert.True(expected == Ask(game, features, Priced), answer);
    }

    [Fact]
    public void TheServerAsksMoreOfAPlayerWhoseAdsPaidWell()
    {
        using var game = Journey.Launch();
        var features = game.Get<AdvertFeaturesProvider>();
        var paid = Convert.ToDouble(features.Collect()["avg_rewarded_cpm_daily"], CultureInfo.InvariantCulture);

        // The floor is 60% of the average that the player's rewarded ads paid, rounded to cents
        // and held at LowestCpm or above. An average of 10 would give 6.
        Assert.Equal(Math.Round(Math.Max(BidFloorService.LowestCpm, paid * 0.6), 2), Ask(game, features, Priced));
    }

    [Fact]
    public void AFloorIsAskedOnlyForListedUnitsAndOncePerLoad()
    {
        using var game = Journey.Launch();
        var features = game.Get<AdvertFeaturesProvider>();
        // Launching may already have asked for floors, so the test counts from here.
        var asked = game.Server.Requests.Count(call => call.Path.Contains("bid-floor"));

        Assert.Null(Ask(game, features, "rewarded"));
        Assert.Null(Ask(game, features, "banner", AdvertType.Banner));
        Assert.Null(Ask(game, features, ""));
        // This load doesn't hand over its features, so the next call gets null without a request.
        // That call's own clearing then frees the unit, and the third asks again: two requests in
        // all.
        Assert.NotNull(Ask(game, features, Priced, clear: false));
        Assert.Null(Ask(game, features, Priced));
        Assert.NotNull(Ask(game, features, Priced));

        Assert.Equal(asked + 2, game.Server.Requests.Count(call => call.Path.Contains("bid-floor")));
    }

    [Fact]
    public void TheDevelopersFloorReplacesTheServersAndRefusesWhatIsNoPrice()
    {
        using var game = Journey.Launch();
        game.Server.Faults.Set(Fault.Error, "/bidfloor");
        var features = game.Get<AdvertFeaturesProvider>();
        features.BidFloorOverrideEnabled = true;

        // A decimal comma is read as a point. Negative, non-numeric and infinite entries below are
        // refused and leave the 1.5 in place.
        Assert.Equal("1.5", features.SetBidFloorOverride("1,5").Text);
        foreach (var refused in new[] { "-1", "cheap", "NaN", "∞" })
            Assert.Equal("1.5", features.SetBidFloorOverride(refused).Text);
        Assert.Equal(1.5, Ask(game, features, Priced));

        // The override and its switch must outlive a restart. The server still answers with an
        // error, so 1.5 can come only from the override.
        game.Relaunch();
        Assert.Equal(1.5, Ask(game, game.Get<AdvertFeaturesProvider>(), Priced));
    }

    [Fact]
    public void AFirstSessionHasNoTimeSinceTheLastAndTheAdLimitIsUnknown()
    {
        using var game = Journey.Launch(Player.New);
        var features = game.Get<AdvertFeaturesProvider>().Collect();

        // The exact count makes this test fail when a feature is added or dropped, so it must be
        // updated with the set.
        Assert.Equal(39, features.Count);
        Assert.Equal((-1, 0f, 0f), (features["limited_ad"], features["time_since_last_session_start_s"], features["time_since_last_rewarded_s"]));
    }

    /// <param name="clear">Whether the load's analytics take the features, as they do when the load ends.</param>
    private static double? Ask(Journey game, AdvertFeaturesProvider features, string unit, AdvertType type = AdvertType.Rewarded, bool clear = true)
    {
        var floor = game.Finish(features.GetBidFloor(type, unit, CancellationToken.None));
        if (clear)
            features.GetPayload(type, unit);
        return floor;
    }
}
