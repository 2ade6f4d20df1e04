/*
 * Checks the Plinko rules that need no screen: which saved instances survive a cleanup, how many
 * points a won level pays, what a new loop resets and how a record is read from JSON. Tests that
 * touch the clock or a record first open a Run and hold it until they end. The tests share only
 * the fixed Event reference, so they can run in any order.
 */
using Game.MiniGames;
using Game.MiniGames.Plinko;
using Game.Offers;

namespace Game.Tests;

public sealed class PlinkoRulesTests
{
    private static readonly PlinkoReference Event = new("0123456789abcdef0123456789abcdef");

    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(8, 1, true)]
    [InlineData(3, 1, false)]
    internal void The_profile_judges_a_finished_instance_from_its_completion_not_its_conclusion(int completedAgo, int concludedAgo, bool erased)
    {
        // The second row decides it: concluded one day ago but completed eight, the record still
        // goes. The later KeepLast record, number 2, stays in each case.
        using var run = Run.Begin();
        var profile = new PlinkoProfile();
        var now = TimeMachine.NowUnixSeconds();
        var record = profile.Create(Event, OfferRetention.KeepD7);
        record.CompleteTimestamp = now - completedAgo * TimeMachine.DAY_IN_S;
        record.ConcludeTimestamp = now - concludedAgo * TimeMachine.DAY_IN_S;
        profile.Create(Event, OfferRetention.KeepLast);

        profile.Clean();

        Assert.Equal(erased ? [2] : new[] { 1, 2 }, profile.Plinko.Select(each => each.Number));
    }

    /// <summary>
    /// A premium level pays PointsPerPremiumLevel without needing a listed size, as the row with an
    /// empty list shows. Otherwise the list decides: its first entry pays 0 + 2 = 2, and a size it
    /// lacks pays 0, not the premium 8.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 7, 2)]
    [InlineData(1, 0, 0, 5, 5)]
    [InlineData(0, 0, 2, 8, 0)]
    public void Won_levels_pay_by_board_size_and_premium_ones_the_premium_points(int premium, int size, int listed, int points, int expected)
    {
        var config = new PlinkoStrategyConfig
        {
            PointsPerPremiumLevel = points,
            PointsPerLevel = listed == 0 ? [] : [.. Enumerable.Range(0, listed).Select(i => new PlinkoStrategyConfig.Points { BoardSize = BoardSize.M + i, Amount = i + 2 })],
        };

        Assert.Equal(expected, config.GetPointsPerLevel(premium == 1, (BoardSize)size));
    }

    [Fact]
    public void A_new_loop_starts_from_no_tokens_and_no_paid_threshold_but_keeps_the_rest()
    {
        using var run = Run.Begin();
        var record = new PlinkoRecord(Event, 1, OfferRetention.KeepLast) { TokensAmount = 320, RewardGrantedIndex = 4, ProgressLastValue = 300, InfoWindowShow = true };

        record.StartLoop(1);

        // InfoWindowShow outlives the reset, so a new loop does not bring back its initial value.
        Assert.Equal((1, 0, 0, 0, true), (record.LoopIndex, record.TokensAmount, record.RewardGrantedIndex, record.ProgressLastValue, record.InfoWindowShow));
        var saved = Json.Deserialize<PlinkoRecord>(Json.Serialize(record))!;
        Assert.Equal((1, true), (saved.LoopIndex, saved.InfoWindowShow));
    }

    /// <summary>
    /// Renaming a property or an enum member would break existing saves, because the JSON is
    /// matched by these names. Status is saved as text but Retention as the number 16.
    /// </summary>
    [Fact]
    public void A_saved_instance_reads_back_under_the_names_it_was_saved_by()
    {
        using var run = Run.Begin();
        const string saved = """
            {"Reference":"0123456789abcdef0123456789abcdef","Number":2,"Retention":16,"ActivateTimestamp":10,"CompleteTimestamp":20,
             "ConcludeTimestamp":30,"DisplayTimestamp":40,"Status":"Fulfill","Notify":true,"InfoWindowShow":true,"TokensAmount":7}
            """;

        var record = Json.Deserialize<PlinkoRecord>(saved)!;

        Assert.Equal(
            (Event.AssetId, 2, OfferRetention.KeepLast, 10L, 20L, 30L, 40L, MiniGameStatus.Fulfill, true, true, 7),
            (record.Reference.AssetId, record.Number, record.Retention, record.ActivateTimestamp, record.CompleteTimestamp,
                record.ConcludeTimestamp, record.DisplayTimestamp, record.Status, record.Notify, record.InfoWindowShow, record.TokensAmount));
        // LastTimestamp is the completion time, 20, and not the later conclusion, 30.
        Assert.Equal((16, 20L), (((IRunRecord)record).RetentionFlags, ((IRunRecord)record).LastTimestamp));
    }
}
