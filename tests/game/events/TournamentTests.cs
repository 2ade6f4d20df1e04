/*
 * Covers a tournament's life from its configuration to its disposal: numbering and cleaning of
 * records, timers, segments, score items, registration and server calls. The simpler tests work on
 * profiles and parsed configurations inside a bare Run; the others launch a Journey and take the
 * factory or managers from it. There a controller made by the factory produces a run, which is
 * initiated and activated by hand while the journey's clock is moved on. Each test uses profiles
 * of its own, so records do not pass between them.
 */
using Game.Tournaments;

namespace Game.Tests;

public sealed class TournamentTests
{
    /// <summary>
    /// Several tests make their own variant by replacing exact pieces of this text. Replace returns
    /// the text unchanged when nothing matches, so a change of spacing or wording here can silently
    /// undo their setup.
    /// </summary>
    private const string Config = """
        {

          "retention": "KeepD7, KeepD30",
          "timing": { "$type": "DurationTournamentTiming", "duration": "01:00:00" },
          "settings": { "$type": "TriggerTournamentSettings" },
          "balance": { "segmentation": [{ "guid": "s1" }, { "id": "named", "guid": "s2" }] },
        }
        """;

    [Fact]
    public void RunsAreNumberedAndCleanedByTheirRetention()
    {
        using var run = Run.Begin();
        var config = DataAsset.Parse<TournamentConfig>(Config);
        var profile = new TournamentProfile();
        var first = profile.Create(config.Reference, TournamentRetention.KeepD7 | TournamentRetention.KeepD30);
        var second = profile.Create(config.Reference, TournamentRetention.KeepLast);
        var never = profile.Create(config.Reference, TournamentRetention.KeepD30);
        Assert.Equal([1, 2, 3], profile.Tournaments.Select(record => record.Number));
        // Without a filter, Get answers the newest record of the reference; with one, it can reach
        // an older run.
        Assert.Same(never, profile.Get(config.Reference));
        Assert.Same(second, profile.Get(config.Reference, record => record.Number == 2));

        // One flag that still holds is enough: ten days after its end, the first run is past
        // KeepD7 but within KeepD30. The second has only KeepLast, which does not help while run 3
        // is newer. Run 3 goes too: its conclude time was never set.
        first.ConcludeTimestamp = TimeMachine.NowUnixSeconds() - 10 * 86400;
        second.ConcludeTimestamp = TimeMachine.NowUnixSeconds() - 400 * 86400;
        profile.Clean();
        Assert.Equal([1], profile.Tournaments.Select(record => record.Number));

        // At 31 days KeepD30 has run out as well, and being the only run left does not save it
        // without KeepLast.
        first.ConcludeTimestamp = TimeMachine.NowUnixSeconds() - 31 * 86400;
        profile.Clean();
        Assert.Empty(profile.Tournaments);
        // Numbers follow the records still held, so an emptied profile starts again at 1.
        Assert.Equal(1, profile.Create(config.Reference, TournamentRetention.KeepLast).Number);
    }

    [Fact]
    public void ADurationCountsFromInitiationAndEndsFromActivation()
    {
        using var run = Run.Begin();
        var config = DataAsset.Parse<TournamentConfig>(Config);
        var record = new TournamentProfile().Create(config.Reference, config.Retention);
        var start = TimeMachine.NowUnixSeconds();
        (record.InitiateTimestamp, record.ActivateTimestamp) = (start, start + 60);
        var timer = new DurationTimer(config, record, TournamentParams.DEFAULT);

        // Activation lies 60 seconds after initiation, yet the countdown starts at 3600, not 3660.
        // After 3599 seconds it gives 1, and after 3604 it stops at 0 and does not go negative.
        Assert.Equal(3600, timer.Countdown);
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(3599));
        Assert.Equal((1, false), (timer.Countdown, timer.IsExpired));
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(5));
        Assert.Equal((0, true), (timer.Countdown, timer.IsExpired));
        // The result time does count from activation: 60 seconds plus the hour.
        Assert.Equal(start + 3660, timer.GetTimestamp(TournamentStatus.Result));
        Assert.Equal(-1, new DummyTimer(config, record, TournamentParams.DEFAULT).Countdown);
    }

    [Fact]
    public void SegmentsKnowTheirNeighboursAndBoardsAreFoundWithoutCase()
    {
        using var run = Run.Begin();
        var balance = DataAsset.Parse<TournamentConfig>(Config).Balance;
        Assert.Same(balance.Segmentation[1], balance.Segmentation[0].NextSegment);
        Assert.Null(balance.Segmentation[0].PrevSegment);
        Assert.Equal("named", balance.Segmentation[1].ID);

        var segment = DataAsset.Parse<TournamentConfig>(Config.Replace("""{ "guid": "s1" }""", """{ "guid": "s1", "boards": [{ "$type": "LeaderboardConfig", "id": "board", "size": 5 }] }""")).Balance.Segmentation[0];
        Assert.Equal(5, segment.GetBoard("BOARD")!.Size);
        Assert.Null(segment.GetBoard("global"));
    }

    [Fact]
    public void AScoreItemPassesToTheNextRunWhenTheFirstLetsGo()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<TournamentConfig>(Config.Replace(
            "\"segmentation\"", """ "scoreConfigs": [{ "$type": "GameplayScoreConfig", "id": "p", "scoreReference": "economy/items/Coin" }], "segmentation" """));
        var profile = new TournamentProfile();
        var items = game.Get<ItemManager>();
        var item = config.Balance.ScoreConfigs[0].ScoreReference;
        var (last, next) = (new TournamentItemProvider(config, profile.Create(config.Reference, config.Retention)),
            new TournamentItemProvider(config, profile.Create(config.Reference, config.Retention)));
        // The journey's own coin provider is taken out so that only the tournament providers
        // answer for the coin, and is put back at the end.
        var coins = items.Providers.First(provider => provider.Items.Contains(item));
        items.Unregister(coins);
        items.Register(last);
        items.Register(next);

        // The seven coins go straight into the second provider. The manager still reads 0, because
        // it asks the provider registered first, until that one is unregistered.
        next.Apply(new ConsumablePack(item, 7));
        Assert.Equal(0, items.Get<ConsumablePack>(item).Amount);
        items.Unregister(last);
        Assert.Equal(7, items.Get<ConsumablePack>(item).Amount);
        items.Unregister(next);
        items.Register(coins);
    }

    [Fact]
    public void AQueuedRegistrationThatIsWithdrawnAnswersFalse()
    {
        using var game = Journey.Launch();
        var manager = new TournamentManager(game.Get<IProfileManager>(), new TournamentCatalog(), game.Get<TournamentFactory>());
        var config = DataAsset.Parse<TournamentConfig>(Config);
        var answer = manager.Register("campaign", new TournamentProfile(), config, null);
        // Reading Result without stepping the loop relies on the refusal being complete at once; a
        // pending answer would block here.
        Assert.False(manager.Register("campaign", new TournamentProfile(), config, null).Result);

        // No frame passes between this call and the checks, so withdrawing has to settle the
        // waiting answer itself.
        manager.Unregister("campaign");
        Assert.True(answer.IsCompleted);
        Assert.False(answer.Result);
    }

    [Fact]
    public void APlayerOutsideEverySegmentLeavesOneUnknownRunHoweverOftenItIsTried()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<TournamentConfig>(Config.Replace(
            """{ "guid": "s1" }, { "id": "named", "guid": "s2" }""", """{ "guid": "s1", "requirements": [{ "$type": "RequirementCoreLevel", "operator": "GE", "value": 500 }] }"""));
        var profile = new TournamentProfile();
        var controller = game.Get<TournamentFactory>().Create(profile, config, null)!;
        using (game.Expecting("segment NOT determined"))
        {
            // The launched player is below level 500, so no segment fits and both tries give null;
            // the single record below shows that the second try leaves no further one.
            Assert.Null(controller.Produce(null));
            Assert.Null(controller.Produce(null));
        }

        Assert.Equal(TournamentStatus.Unknown, Assert.Single(profile.Tournaments).Status);
    }

    [Fact]
    public void ARunEndedWithoutAResultIsDisposedAllTheSame()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<TournamentConfig>(Config);
        var profile = new TournamentProfile();
        var controller = game.Get<TournamentFactory>().Create(profile, config, null)!;
        var run = controller.Produce(null)!;
        run.Initiate();
        Assert.NotNull(run.ItemProvider);

        controller.Dispose();
        // Disposal may need further frames, hence the wait. The record remains in the profile
        // afterwards, since only the run itself is let go.
        game.Until(() => run.IsDisposed, "the run's disposal");
        Assert.Null(run.ItemProvider);
        Assert.True(run.IsListenerKilled);
        Assert.Single(profile.Tournaments);
    }

    // Its controller no longer watches a run it has let go of, so time cannot give a result to a run ended without one.
    [Fact]
    public void ARunCleanedUpWhileItHoldsItsDisposalIsNotCompletedByItsTime()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<TournamentConfig>(Config.Replace("01:00:00", "00:00:02"));
        var controller = game.Get<TournamentFactory>().Create(new TournamentProfile(), config, null)!;
        var run = controller.Produce(null)!;
        run.Initiate();
        run.Activate();
        // The mutex holds back the disposal that Cleanup asks for, which keeps the run alive past
        // its two seconds.
        run.Mutex = true;

        controller.Cleanup();
        game.Wait(5);
        // The timer has run out, but the run is still Active with a complete time of 0: expiry
        // alone does not change the status.
        Assert.True(run.IsExpired);
        Assert.Equal((TournamentStatus.Active, 0L), (run.Status, run.Record.CompleteTimestamp));

        run.Mutex = false;
        game.Until(() => run.IsDisposed, "the run's disposal");
        Assert.Null(controller.Model);
    }

    [Fact]
    public void AServerBackedRunWithoutACampaignSendsNothing()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<TournamentConfig>(Config.Replace(
            "\"balance\": {", """ "balance": { "leaderboardSettings": { "real": true, "refresh": 60 }, """));
        var run = game.Get<TournamentFactory>().Create(new TournamentProfile(), config, null)!.Produce(null)!;
        Assert.Null(run.Campaign);
        // Leaves time for a request to go out, so that its absence from the server's list means
        // something.
        game.Wait(12);
        Assert.DoesNotContain(game.Server.Requests, call => call.Path.StartsWith("/leaderboard", StringComparison.Ordinal));
        Assert.False(run.LeaderboardModel!.IsJoined);
    }
}
