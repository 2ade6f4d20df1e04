using System.Text.RegularExpressions;
using Core.Rewards;
using Game.DailyQuests;
using Game.Notifications;
using Game.WeeklyQuests;
using Gemlace.Journeys.Economy;
using Gemlace.Platform;

namespace Gemlace.Journeys.Quests;

/// <summary>What the phone is told about the quests while the player is away.</summary>
public sealed class QuestReminderJourneys
{
    // Noon, three hours east of UTC: the reminders fall inside the player's daytime.
    private static readonly DateTime Noon = new(2027, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void AGiftWithinReachIsRecalledHalfAnHourLaterAndTomorrowsQuestsAreAnnounced()
    {
        using var game = Journey.Launch(QuestSteps.DailyPlayer() with { StartUtc = Noon });
        game.CloseDailyWindow();

        // Finished and not yet collected: their points reach the first gift.
        foreach (var quest in game.DailyProfile().Quests)
            quest.Complete = true;
        var pass = NextPass(game);
        Assert.Equal(DailyQuestNotificationProducer.DEFAULT_COUNTDOWN, pass["dailyquest1"]);
        Assert.True(pass.ContainsKey("dailyquest2"), "Tomorrow's quests are announced.");

        // The announcement's window opens at the player's own midnight.
        var producer = game.Get<INotificationProducer[]>().OfType<DailyQuestNotificationProducer>().Single();
        var day = producer.ProduceNotification().Single(reminder => reminder.ID == "dailyquest2");
        Assert.Equal(0, (day.Schedule.From + TimeUtils.LocalToUnixDelta()) % TimeMachine.DAY_IN_S);

        // Away for the half hour, the phone shows the reminder in the player's words.
        var tray = (LocalNotificationsStandIn)PlatformServices.Get<ILocalNotifications>();
        Away(game, TimeSpan.FromSeconds(DailyQuestNotificationProducer.DEFAULT_COUNTDOWN + 5));
        Assert.Equal("dailyquest1", Assert.Single(tray.Displayed).IntentData);
        Assert.True(game.Log.Contains("[Notifications] A gift is waiting: Your daily quests have earned you a gift."));

        // Every gift of the day taken: only the new quests are announced.
        game.Credit(new ConsumablePack(game.Get<DailyQuestSettings>().Config.PointItem, 10));
        game.Click(game.Sees<DailyQuestWidget>().Node);
        var window = game.Sees<DailyQuestWindow>();
        var thresholds = game.Get<DailyQuestSettings>().Config.RewardThresholds.Count;
        game.Until(() =>
        {
            if (game.Find<RewardScreen>() is { } screen && game.CanClick("Collect", screen.Node))
                game.Click("Collect", screen.Node);
            return game.DailyProfile().DailyRewardGrantedIndex == thresholds && !window.InAnimation;
        }, "every gift to be paid");
        game.CloseDailyWindow();
        pass = NextPass(game);
        Assert.Equal(["dailyquest2"], pass.Keys.Where(id => id.StartsWith("dailyquest", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheWeeklyBoardRecallsItsDailyGiftAndAnnouncesTheNextBoard()
    {
        using var game = Journey.Launch(QuestSteps.WeeklyPlayer() with { StartUtc = Noon });
        var board = game.MeetWeeklyBoard();
        game.Finish(board.Model.ShowCompletion);
        game.Wait(0.3);
        game.Until(() => !board.InAnimation, "the window's payout to end");
        game.Back();
        game.SeesNo<WeeklyQuestWindow>();
        var pass = NextPass(game);
        Assert.False(pass.ContainsKey("weeklyquest1"), "No gift is within reach yet.");
        Assert.True(pass.ContainsKey("weeklyquest2"), "The next board is announced.");

        var model = game.Get<WeeklyQuestManager>().Model!;
        foreach (var quest in model.Record.Quests)
            quest.Complete = true;
        pass = NextPass(game);
        Assert.Equal(WeeklyQuestNotificationProducer.DEFAULT_COUNTDOWN, pass["weeklyquest1"]);

        var tray = (LocalNotificationsStandIn)PlatformServices.Get<ILocalNotifications>();
        Away(game, TimeSpan.FromSeconds(WeeklyQuestNotificationProducer.DEFAULT_COUNTDOWN + 5));
        Assert.Contains(tray.Displayed, posted => posted.IntentData == "weeklyquest1");
        Assert.True(game.Log.Contains("[Notifications] A weekly gift is waiting"));
    }

    /// <summary>Lets the schedule's next pass run, and answers what it placed: each reminder's seconds until it shows.</summary>
    private static Dictionary<string, long> NextPass(Journey game)
    {
        var before = game.Log.Entries.Count;
        game.Skip(TimeSpan.FromSeconds(NotificationManager.SCHEDULING_INTERVAL + 1));
        game.Step(2);
        return game.Log.Entries.Skip(before)
            .Select(entry => Regex.Match(entry.Message, @"^\[Notification\] Schedule: (\S+) \d+ in (\d+)s$"))
            .Where(match => match.Success)
            .ToDictionary(match => match.Groups[1].Value, match => long.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    // The phone posts a reminder only while the game is in the background.
    private static void Away(Journey game, TimeSpan span)
    {
        Application.SetFocused(false);
        Application.SetPaused(true);
        game.Clock.Advance(span);
        game.Wait(3);
        Application.SetPaused(false);
        Application.SetFocused(true);
        game.Step(2);
    }
}
