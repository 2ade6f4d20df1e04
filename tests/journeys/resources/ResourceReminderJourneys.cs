/*
 * Asks the notification producers directly what they would schedule, without waiting for a
 * notification to arrive. With lives and event energy full and the daily gift untaken, they give
 * nothing. Lowering the lives and taking the gift then makes the matching producer give exactly
 * one, timed from the clock read at the start.
 */
using Game.DailyReward;
using Game.EventEnergy;
using Game.Lives;
using Game.Notifications;
using Game;

namespace Gemlace.Journeys.Resources;

public sealed class ResourceReminderJourneys
{
    [Fact]
    public void RemindersFallWhenTheResourceIsFullOrTheGiftIsBack()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var producers = DiContext.Instance.Container!.ResolveAll<INotificationProducer>();
        var lives = producers.OfType<LivesNotificationProducer>().Single();
        var eventEnergy = producers.OfType<EventEnergyNotificationProducer>().Single();
        var daily = producers.OfType<DailyRewardNotificationProducer>().Single();
        var now = TimeMachine.NowUnixSeconds(true);

        // Full: nothing to say.
        Assert.Empty(lives.ProduceNotification());
        Assert.Empty(eventEnergy.ProduceNotification());
        Assert.Empty(daily.ProduceNotification());

        var livesItem = game.Get<LivesManager>().Lives;
        game.SetBalance(livesItem, 2);
        var full = Assert.Single(lives.ProduceNotification());
        Assert.Equal(LivesNotificationProducer.NOTIFICATION_LIVES_MAXIMUM, full.ID);
        // Three missing lives at 1800 seconds put the reminder 5400 seconds ahead, with 5 seconds
        // of slack either way for time passing since the clock was read.
        Assert.InRange(full.Schedule.From - now, 3 * 1800 - 5, 3 * 1800 + 5);

        game.Click("dailyreward.widget");
        game.Click("dailyreward.take");
        var gift = Assert.Single(daily.ProduceNotification());
        Assert.Equal(("dailyreward_1", "dailybonus.notif.01.head"), (gift.ID, gift.Title));
        // Taking the gift starts its cooldown, so the reminder lies ahead but no later than the
        // cooldown's end.
        Assert.InRange(gift.Schedule.From - now, 1, game.Get<DailyRewardManager>().Config.FreeRewardCooldown + 5);
        Assert.Single(daily.ProduceNotification("notification.dailybonus.chain_cooldown"));
    }
}
