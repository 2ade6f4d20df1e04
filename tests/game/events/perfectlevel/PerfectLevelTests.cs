/*
 * Checks the daily level event: its day boundaries, level rotation, revive prices, leaderboard
 * order, bot times, rewards and result lock. Most tests parse the shared Config, build a model
 * over a fresh record through the Model helper, set the record's day and then ask the model for
 * times or rewards. A Run supplies the virtual clock, which some tests advance or move to another
 * time zone. The rotation test launches a whole game instead, because it takes its model from the
 * container.
 */
using Game.Meta;
using Game.Leaderboards;
using Game.PerfectLevel;
using Game.PerfectLevel.Configs;
using Game.PerfectLevel.Leaderboards;
using Game.PerfectLevel.UI;

namespace Game.Tests;

public sealed class PerfectLevelTests
{
    /// <summary>
    /// Both times are minutes after midnight: a day starts at 10:00 and its results lock at 09:00
    /// on the next. Nineteen bots and the player fill the board of 20. The reward bands cover
    /// places 1 to 10, so place 11 earns nothing. The trailing commas need a parser that accepts
    /// them.
    /// </summary>
    private const string Config = """
        {
          "$type": "PerfectLevelConfig",
          "updateLevelTime": 600,
          "resultLockTime": 540,
          "levels": [{ "id": "L1", "timer": 100 }, { "id": "L2", "timer": 100 }, { "id": "L3", "timer": 100 }],
          "gameplayBalance": { "revivePrices": [["economy/items/Coin", 10], ["economy/items/Coin", 20]], "reviveUnlimited": true },
          "balance": {
            "leaderboardSettings": { "refresh": 60, "firstPlaceBonusReward": { "entries": [["economy/items/Coin", 300]] } },
            "boards": [{
              "$type": "LeaderboardConfig", "id": "board", "size": 20,
              "botsSettings": { "bots": [{ "type": "Calm", "amount": 19, "target": [80, 80], "step": 5 }] },
              "rewards": [
                { "$type": "TournamentReward", "places": [1, 3], "reward": { "entries": [["economy/items/Coin", 250]] } },
                { "$type": "TournamentReward", "places": [4, 10], "reward": { "entries": [["economy/items/Coin", 100]] } },
              ],
            }],
          },
          "visual": { "displayState": "MetaState" },
        }
        """;

    [Fact]
    public void MidnightReadsAsTheEndOfTheDayAndLookupsClamp()
    {
        using var run = Run.Begin();
        var config = DataAsset.Parse<PerfectLevelConfig>("""{ "$type": "PerfectLevelConfig", "levels": [{ "id": "A" }, { "id": "B" }] }""");
        // With neither time given, both come out as 1440 minutes, the end of the day, and not as
        // 0, its start.
        Assert.Equal((1440, 1440, 1200L), (config.UpdateLevelTime, config.ResultLockTime, config.RestartLevelCooldown));
        // Indexes outside the list clamp to its nearest end, which the rotation relies on when its
        // position is negative.
        Assert.Equal("A", config.GetLevel(-1).Id);
        Assert.Equal("B", config.GetLevel(2).Id);
        Assert.Equal(("PerfectLevel", LevelGroup.PerfectLevel), (config.GetLevel(0).GroupId, config.GetLevel(0).LevelGroup));
        Assert.Null(config.GetNotification("perfectlevel_win"));
    }

    [Theory]
    [InlineData(0, true, 10)]
    [InlineData(1, true, 20)]
    [InlineData(2, true, 20)]
    [InlineData(7, true, 20)]
    [InlineData(2, false, 0)]
    public void RevivesArePricedInTurnAndTheLastRepeatsWhenUnlimited(int count, bool unlimited, int price)
    {
        using var run = Run.Begin();
        var balance = DataAsset.Parse<PerfectLevelConfig>(Config).GameplayBalance;
        // Overrides the true from Config, so one JSON text serves both cases.
        balance._reviveUnlimited = unlimited;
        // The two listed prices serve counts 0 and 1. From count 2 on, the unlimited setting
        // repeats 20; without it the call returns false and the price reads as 0.
        Assert.Equal(price > 0, balance.TryGetRevivePrice(count, out var pack));
        Assert.Equal(price, (pack as AmountPack)?.Amount ?? 0);
    }

    [Fact]
    public void ADayBeginsAtTheUpdateTimeAndLocksAtTheLockTimeOfTheNextDay()
    {
        using var run = Run.Begin();
        var model = Model(out _);
        var now = TimeMachine.NowSeconds();
        // Taking off ten hours before dividing makes the day number change at 10:00. At 09:30 the
        // previous day is therefore still running.
        var day = (int)((now - 600 * 60) / 86400);
        Assert.Equal(day, model.GetCurrentDay());
        model.Record.CurrentDay = day;
        // From 10:00 to 09:00 the next day is 23 hours, or 82800 seconds. The remaining hour,
        // between lock and update, belongs to no playable time.
        Assert.Equal(82800, model.Duration);
        Assert.Equal((day + 1) * 86400L + 540 * 60, model.GetResultLockTimestamp());
        Assert.Equal((day + 1) * 86400L + 600 * 60, model.GetNextDayTimestamp());
        Assert.Equal(model.GetResultLockTimestamp() - now, model.Countdown);
    }

    // Every player of a campaign plays the same level on the same day, counted from the campaign's first day.
    [Fact]
    public void TheRotationFollowsTheCampaignsDaysAndLoopsOnceEveryLevelCameRound()
    {
        using var game = Journey.Launch();
        var config = DataAsset.Parse<PerfectLevelConfig>(Config);
        // The campaign starts on day 100, while this player joined on day 104. Position comes from
        // the first number and the loop flag from the second.
        var model = game.Get<Container>().Instantiate<PerfectLevelModel>(config, new PerfectLevelRecord(), new PerfectLevelParams(100 * 86400L));
        model.Record.ActivationDay = 104;
        // Select is lazy: nothing here runs until ToList below, which walks the days once and in
        // order. The values set before UpdateLevel are leftovers that a new day must clear.
        var days = new[] { 104, 105, 106, 107 }.Select(day =>
        {
            model.Record.CurrentDay = day;
            model.Record.Attempt = 3;
            model.Record.ResultsLocked = true;
            model.UpdateLevel();
            Assert.Equal((0, false, 0L), (model.Record.Attempt, model.Record.ResultsLocked, model.Record.RestartLevelTimestamp));
            return (model.Record.CurrentLevelID, model.Record.Loop);
        });
        // Day 104 is 4 days in, and 4 mod 3 gives level 1. Day 107 gives level 1 again, and being
        // three days after activation it is the first to count as a loop.
        Assert.Equal([(1, false), (2, false), (0, false), (1, true)], days.ToList());

        // Before the campaign's first day the position is negative, and the first level is played.
        model.Record.CurrentDay = 99;
        model.UpdateLevel();
        // The record keeps the raw -1, and only GetLevel turns it into the first level. Code that
        // reads CurrentLevelID must not use it directly as an index.
        Assert.Equal(-1, model.Record.CurrentLevelID);
        Assert.Equal("L1", config.GetLevel(model.Record.CurrentLevelID).Id);
    }

    // The campaign's end is in Unix seconds and the day in local ones: west of UTC the last day must still lock by the end.
    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(3)]
    public void TheLastDayLocksAtTheCampaignsEndWhateverTheZone(int hours)
    {
        using var run = Run.Begin();
        ((VirtualClock)Run.Options.Clock).Zone = TimeZoneInfo.CreateCustomTimeZone("test", TimeSpan.FromHours(hours), "test", "test");
        // The campaign ends in one hour, so its end and not the daily lock time must set the
        // countdown.
        var finish = TimeMachine.NowUnixSeconds() + 3600;
        var model = Model(out _, new FinishingParams(finish));
        model.Record.CurrentDay = model.GetCurrentDay();

        Assert.Equal(3600, model.Countdown);
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(3600));
        Assert.Equal(0, model.Countdown);
        // In the finish second itself either answer from IsExpired is accepted; after it the model
        // must be expired.
        Assert.True(model.IsExpired || TimeMachine.NowUnixSeconds() == finish);
    }

    [Fact]
    public void ThePlayerWithoutATimeStandsLastButFirstAmongTheUntimed()
    {
        using var run = Run.Begin();
        var record = new LeaderboardRecord();
        record.Initialize("me", new Leaderboard { ID = "x" });
        // The last two dependencies are null because the ordering is reached without them.
        var board = new PerfectLevelLeaderboard(Model(out _), record, null!, null!);
        var entries = new List<KeyValuePair<string, int>> { new("bot_board_2", 0), new("me", 0), new("bot_board_10", 0), new("bot_board_1", 90), new("bot_board_3", 70) };
        entries.Sort(board.Comparison);
        // A time of 0 means none and sorts after real times, which run from fastest to slowest.
        // The untimed bots follow in text order, so bot_board_10 comes before bot_board_2.
        Assert.Equal(["bot_board_3", "bot_board_1", "me", "bot_board_10", "bot_board_2"], entries.Select(entry => entry.Key));

        entries = [new("bot_board_1", 70), new("me", 70), new("bot_board_2", 60)];
        entries.Sort(board.Comparison);
        // On an equal time of 70 the player is placed ahead of the bot.
        Assert.Equal(["bot_board_2", "me", "bot_board_1"], entries.Select(entry => entry.Key));
    }

    [Fact]
    public void ABotPostsItsSlowFirstTimeLateEnoughAndEndsTheDayOnItsTarget()
    {
        using var run = Run.Begin();
        var model = Model(out var config);
        model.Record.CurrentDay = model.GetCurrentDay();
        var machine = new PerfectLevelLeaderboardMachine(null!);
        var group = config.Balance.GetBoard("board")!.GetBot(0)!;
        // Countdown stores how much of the day was left when the bot was made. The bot's age is
        // that number minus the model's present countdown, so adding 140 makes it 140 seconds old.
        BotRecord Bot(long countdown) => new("bot_board_1", BotType.Calm) { Target = 80, Countdown = countdown };

        // Made just now: no result yet.
        Assert.Equal(0, machine.Time(Bot(model.Countdown), group, model, 100));

        // Made 140 seconds ago: its first time, 140 to 160 % of its target of 80 seconds, the same at every refresh.
        var first = machine.Time(Bot(model.Countdown + 140), group, model, 100);
        // 80 * 1.4 = 112 and 80 * 1.6 = 128. At an age of 140 seconds even the slowest of these
        // runs could have been finished.
        Assert.InRange(first, 112, 128);
        Assert.Equal(first, machine.Time(Bot(model.Countdown + 140), group, model, 100));

        // Once the results lock, the bot holds its target.
        var bot = Bot(model.Countdown + 140);
        ((VirtualClock)Run.Options.Clock).Advance(TimeSpan.FromSeconds(model.Countdown));
        Assert.Equal(80, machine.Time(bot, group, model, 100));
    }

    /// <summary>
    /// Place 1 collects its band's reward and the bonus, two in all. Places 2 and 10 show the
    /// bands' inner edges, and 11 is the first place outside them.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(10, 1, 1)]
    [InlineData(11, 0, 0)]
    public void APlacePaysItsBandAndTheWinnerTheBonus(int place, int expected, int rewards)
    {
        using var run = Run.Begin();
        var model = Model(out _);
        Assert.Equal((ResultType)expected, model.CalculateReward(place, out var reward));
        Assert.Equal(rewards, reward?.Rewards.Count ?? 0);
        if (reward is not null)
            Assert.Equal(place == 1 ? "perfectlevel_target" : "perfectlevel_top", reward.Source);
    }

    [Fact]
    public void AWinnerWithoutAConfiguredBonusIsPaidTheBandAlone()
    {
        using var run = Run.Begin();
        var model = Model(out var config);
        // The model holds this same config object, so the change reaches it after construction.
        config.Balance.LeaderboardSettings._firstPlaceBonusReward = null;
        Assert.Equal(ResultType.Task2, model.CalculateReward(1, out var reward));
        // The missing bonus must be left out of the list, not added as a null entry.
        Assert.All(reward!.Rewards, Assert.NotNull);
        Assert.Equal(3, model.GetTasksRewards().Count());
        Assert.All(model.GetTasksRewards(), task => Assert.False(task.Completed));
    }

    [Fact]
    public async Task ALockThatFindsNoBoardIsLetGoAndTriedAgain()
    {
        using var run = Run.Begin();
        var model = Model(out _);
        model.Record.IsActive = true;

        // With no board the day is not settled, but nothing stays blocked: the next try runs its display again.
        await model.TryLockResults(typeof(MetaState)).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.False(model.Record.ResultsLocked);
        await model.TryLockResults(typeof(MetaState)).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(ContentMutex.None, model.Mutex);

        // A display of its own, with no lock pending, completes nothing and leaves the next lock free.
        await model.DisplayResult(typeof(MetaState));
        await model.TryLockResults(typeof(MetaState)).WaitAsync(TimeSpan.FromSeconds(5));
    }

    // The hub row shows one gift: the first not won, or the last ticked off once all are won; never a task it has no seat for.
    [Theory]
    [InlineData("0000", 4, 0, false)]
    [InlineData("1100", 4, 2, false)]
    [InlineData("1111", 4, 3, true)]
    [InlineData("111", 4, 3, true)]
    [InlineData("1110", 3, -1, false)]
    [InlineData("1111", 3, 2, true)]
    [InlineData("", 4, -1, false)]
    [InlineData("0", 0, -1, false)]
    public void TheHubRowShowsTheNextGiftOrTheLastOneWon(string done, int seats, int shown, bool ticked)
    {
        var tasks = done.Select(mark => (new Reward(), mark == '1')).ToList();
        var gift = PerfectLevelWidget.ShownGift(tasks, seats);
        // Once all are won, the index is the last seat while the reward is the last task's, and
        // the two can differ: "111" with 4 seats gives index 3 but the reward of task 2. In "1110"
        // with 3 seats the next gift has index 3, beyond the seats, so none is shown.
        Assert.Equal(shown, gift?.Index ?? -1);
        if (gift is { } seen)
        {
            Assert.Equal(ticked, seen.Done);
            Assert.Same(ticked ? tasks[^1].Item1 : tasks[shown].Item1, seen.Reward);
        }
    }

    /// <summary>
    /// The config is handed out as the very object the model uses, so a test can alter it
    /// afterwards. Each call parses anew, which keeps such changes within one test.
    /// </summary>
    private static PerfectLevelModel Model(out PerfectLevelConfig config, PerfectLevelParams? parameters = null)
    {
        config = DataAsset.Parse<PerfectLevelConfig>(Config);
        return new PerfectLevelModel(config, new PerfectLevelRecord(), parameters ?? PerfectLevelParams.DEFAULT);
    }

    /// <summary>
    /// Replaces only the campaign's end, so a test can place it at a chosen second.
    /// </summary>
    private sealed class FinishingParams(long finish) : PerfectLevelParams(0)
    {
        public override long FinishTimestamp => finish;
    }
}
