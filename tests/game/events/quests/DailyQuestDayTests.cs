/*
 * Drives the daily quest manager inside a launched game with a level 28 player. Tests put an
 * altered configuration into effect through Use, write the state they need straight into the
 * manager's profile and the point balance, then call the manager and compare profile and coins.
 * Coins are compared after CollectScreens has clicked the reward screens away, so that helper has
 * to run between a payment and its check. Teardown drops the altered configuration while the game
 * that supplied the settings is still alive.
 */
using Game.DailyQuests;
using Game.Quests;

namespace Game.Tests;

/// <summary>How the day's quests are drawn and how its points are paid.</summary>
public sealed class DailyQuestDayTests : IDisposable
{
    private readonly Journey _game = Journey.Launch(Player.AtLevel(28));
    private readonly DailyQuestMetaManager _manager;
    private readonly DailyQuestSettings _settings;

    public DailyQuestDayTests()
    {
        _manager = _game.Get<DailyQuestMetaManager>();
        _settings = _game.Get<DailyQuestSettings>();
    }

    private DailyQuestProfile Profile => _manager.Profile;

    private static int Today => DailyQuestMetaManager.GetCurrentDay();

    public void Dispose()
    {
        _settings.Alter(null);
        _settings.Apply();
        _game.Dispose();
    }

    /// <summary>
    /// The pool index is the number of days since activation wrapped to the pool count, and it must
    /// not turn negative when the activation day lies ahead of today. With three pools, -1 wraps to
    /// 2 (EarnCoins) and -5 to 1 (WinStreak), whereas the C# remainder operator alone would give -1
    /// and -2.
    /// </summary>
    [Theory]
    [InlineData(0, "WinLevels")]
    [InlineData(1, "WinStreak")]
    [InlineData(2, "EarnCoins")]
    [InlineData(3, "WinLevels")]
    [InlineData(-1, "EarnCoins")]
    [InlineData(-5, "WinStreak")]
    public void ThePoolsTakeTurnsFromTheActivationDayAlsoWhenTheClockWasSetBack(int daysSinceActivation, string drawn)
    {
        Use(Config(pools: [Pool("WinLevels"), Pool("WinStreak"), Pool("EarnCoins")]));
        Profile.ActivationDay = Today - daysSinceActivation;

        _game.Finish(_manager.UpdateQuests());

        Assert.Equal([drawn], Profile.Quests.Select(quest => quest.Reference.Get().AssetName));
        Assert.True(Profile.IsQuestGranted);
        // Quests end where the next day number begins. The 1L makes the product a long; at 86,400
        // seconds a day an int product would overflow from day 24,856 on.
        Assert.Equal((Today + 1L) * TimeMachine.DAY_IN_S, Profile.Quests[0].FinishTimestamp);
    }

    [Fact]
    public void WithoutPoolsTheDayHasNoQuestsAndSaysWhy()
    {
        Use(Config(pools: []));
        _game.Expect("There are no quest pools to draw from");

        _game.Finish(_manager.UpdateQuests());

        Assert.Empty(Profile.Quests);
        // The day is recorded although nothing was drawn for it.
        Assert.Equal(Today, Profile.CurrentDay);
    }

    [Fact]
    public void ThresholdsArePaidOneAtATimeWhileThePointsReachThem()
    {
        Use(Config(thresholds: [Threshold(50, 100), Threshold(100, 200)]));
        // 120 points reach both thresholds, 50 and 100, but one call pays one of them. The granted
        // index counts the paid ones and so points at the next; at 2 it has passed the end of the
        // list and the third call returns null.
        _game.SetBalance(_manager.Config.PointItem, 120);
        var coins = _game.Coins();

        Assert.NotNull(_manager.TryGrantThresholdReward());
        Assert.NotNull(_manager.TryGrantThresholdReward());
        Assert.Null(_manager.TryGrantThresholdReward());
        Assert.Equal(2, Profile.DailyRewardGrantedIndex);
        CollectScreens();
        Assert.Equal(coins + 300, _game.Coins());
    }

    [Fact]
    public void AnEndedDayPaysItsFinishedQuestsFirstAndThenEveryThresholdTheyReachOnOneScreen()
    {
        Use(Config(pools: [Pool("WinLevels", "WinStreak", "EarnCoins", "PlayMinutes")], thresholds: [Threshold(20, 100), Threshold(30, 200), Threshold(75, 400)]));
        _game.Finish(_manager.UpdateQuests());
        foreach (var quest in Profile.Quests.Take(3))
            quest.Complete = true;
        Profile.Quests[0].Collected = true;
        // These ten points stand for the quest already collected. The call adds ten for each of
        // the two finished but uncollected quests, making 30, which reaches the thresholds 20 and
        // 30 but not 75. Quests have to be collected before thresholds are checked: on 10 points
        // none would be paid.
        _game.SetBalance(_manager.Config.PointItem, 10);
        var coins = _game.Coins();

        // Three easy quests of ten points, one of them collected already.
        Assert.NotNull(_manager.TryGrantDailyRewards());
        Assert.Equal(30, _manager.GetDailyPoints());
        Assert.Equal(2, Profile.DailyRewardGrantedIndex);
        Assert.All(Profile.Quests.Take(3), quest => Assert.True(quest.Collected));
        CollectScreens();
        Assert.Equal(coins + 300, _game.Coins());
        Assert.Null(_manager.TryGrantDailyRewards());
    }

    [Fact]
    public void ClearingTheDayTakesThePointsAway()
    {
        _game.SetBalance(_manager.Config.PointItem, 35);
        (Profile.DayProgressLastValue, Profile.DailyRewardGrantedIndex) = (35, 1);

        // Clearing must empty the point balance as well as the profile fields, because points left
        // over would count towards the thresholds of the following day.
        _manager.ClearTasksAndRewards();

        Assert.Equal((0, 0, 0, false), (_manager.GetDailyPoints(), Profile.DayProgressLastValue, Profile.DailyRewardGrantedIndex, Profile.IsQuestGranted));
    }

    [Fact]
    public void TheGiftReminderCountsFinishedQuestsAndComesOnlyWhileAGiftIsWithinReach()
    {
        var producer = _game.Get<Game.Notifications.INotificationProducer[]>().OfType<DailyQuestNotificationProducer>().Single();
        Assert.Empty(producer.ProduceNotification());

        Profile.IsActive = true;
        Use(Config(pools: [Pool("WinLevels", "WinStreak")], thresholds: [Threshold(20, 100), Threshold(40, 200)]));
        _game.Finish(_manager.UpdateQuests());
        // Ten points and no finished quest fall short of the first threshold, 20, so the gift
        // reminder stays away.
        _game.SetBalance(_manager.Config.PointItem, 10);
        Assert.Equal(["dailyquest2"], producer.ProduceNotification().Select(notification => notification.ID));

        // A finished, uncollected quest counts as ten points to come, and 10 + 10 reaches the
        // threshold of 20.
        Profile.Quests[0].Complete = true;
        var now = TimeMachine.NowUnixSeconds();
        var untilMidnight = DailyQuestNotificationProducer.UntilMidnight();
        // The pattern accepts exactly two reminders in this order and otherwise reports how many
        // came. The gift reminder opens 1800 seconds from now, with a window as long as the time
        // left until midnight; the other opens at midnight itself.
        var (reward, day) = producer.ProduceNotification() switch { [var first, var second] => (first, second), var other => throw new Xunit.Sdk.XunitException($"{other.Count} reminders") };
        Assert.Equal(("dailyquest1", "dailyquest.notif.01.header", now + 1800, untilMidnight), (reward.ID, reward.Title, reward.Schedule.From, reward.Schedule.To - reward.Schedule.From));
        Assert.Equal(("dailyquest2", "dailyquest.notif.02.desc", now + untilMidnight), (day.ID, day.Text, day.Schedule.From));

        // An index of 2 means both thresholds are paid, so the finished quest has no gift left to
        // reach.
        Profile.DailyRewardGrantedIndex = 2;
        Assert.Equal(["dailyquest2"], producer.ProduceNotification().Select(notification => notification.ID));
        Assert.Equal([10L], producer.ProduceNotification("notification.dailyquest.quests_updated").Select(notification => notification.Schedule.From - now));
    }

    /// <summary>
    /// Null keeps the shipped list while an empty list replaces it, which the test without pools
    /// relies on. The values go into a new object, so the lists of the shipped configuration are
    /// not replaced.
    /// </summary>
    private static DailyQuestConfig Config(List<DailyQuestConfig.QuestPoolData>? pools = null, List<DailyQuestConfig.ThresholdData>? thresholds = null)
    {
        var shipped = Assets.Single<DailyQuestSettings>()._config;
        return new DailyQuestConfig
        {
            Widget = shipped.Widget,
            ActivateRequirements = shipped.ActivateRequirements,
            RewardsSaveDuration = shipped.RewardsSaveDuration,
            EasyReward = shipped.EasyReward,
            CommonReward = shipped.CommonReward,
            MediumReward = shipped.MediumReward,
            HardReward = shipped.HardReward,
            AllQuests = shipped.AllQuests,
            QuestPool = pools ?? shipped.QuestPool,
            RewardThresholds = thresholds ?? shipped.RewardThresholds,
            PointsCap = shipped.PointsCap,
            PointItem = shipped.PointItem,
        };
    }

    private static DailyQuestConfig.QuestPoolData Pool(params string[] names) => new()
    {
        Quests = [.. names.Select(name => new DailyQuestConfig.QuestData { Quest = QuestReference.At($"quests/list/{name}") })],
    };

    private static DailyQuestConfig.ThresholdData Threshold(int value, int coins) =>
        new() { Value = value, Reward = [new ConsumablePack(CommonItems.Coin, coins)] };

    private void Use(DailyQuestConfig config)
    {
        // A refused configuration fails the test here, before its assertions could run against the
        // previous one.
        Assert.True(_settings.Alter(config));
        _settings.Apply();
    }

    private void CollectScreens()
    {
        _game.Sees<Core.Rewards.RewardScreen>();
        // A payment may leave several screens in a row. The wait gives the clicked one time to go
        // before the next check.
        while (_game.Shows<Core.Rewards.RewardScreen>())
        {
            _game.Click("Collect");
            _game.Wait(1);
        }
    }
}
