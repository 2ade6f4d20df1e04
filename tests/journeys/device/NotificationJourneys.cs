using Game.Notifications;
using Gemlace.Journeys.Services;
using Gemlace.Platform;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class NotificationJourneys
{
    [Fact]
    public void SpentEnergyIsAnnouncedInTheDaytimeAndPostedOnlyInTheBackground()
    {
        using var game = Journey.Launch(Player.AtLevel(12).AsDeveloper());
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.Wait(61);

        var pending = game.Get<IProfileManager>().Get<NotificationProfile>().Notifications.Where(entry => !entry.Shown).ToList();
        var energy = Assert.Single(pending, entry => entry.ID == "energy_maximum");
        var local = TimeMachine.ToLocal(TimeMachine.SecondsToDateTime(energy.Timestamp)).TimeOfDay;
        // The due time is compared in local time, as the daytime window of 8:00 to 22:00 is the
        // player's own.
        Assert.InRange(local, TimeSpan.FromHours(8), TimeSpan.FromHours(22));
        CheatItems.Of("Notification").Press("Inspect");
        game.Step();

        var tray = (LocalNotificationsStandIn)PlatformServices.Get<ILocalNotifications>();
        var sent = Assert.Single(tray.Scheduled);
        Assert.StartsWith(BuildConstants.Title + ".", sent.ChannelId);
        Assert.Equal("Energy is full", sent.Title);

        game.Wait(3);
        // With the game still in front, the scheduled reminder must not be displayed.
        Assert.Empty(tray.Displayed);

        Application.SetFocused(false);
        Application.SetPaused(true);
        // Moves the clock five seconds past the due time: a reminder 600 seconds away takes an
        // advance of 605. The game must be paused first, or this would not test posting in the
        // background.
        game.Clock.Advance(TimeSpan.FromSeconds(energy.Timestamp - TimeMachine.NowUnixSeconds() + 5));
        game.Wait(3);
        Assert.Equal("energy_maximum", Assert.Single(tray.Displayed).IntentData);
        Assert.True(game.Log.Contains("[Notifications] Energy is full"));
        Application.SetPaused(false);
        Application.SetFocused(true);
        game.Step(2);
    }

    [Fact]
    public void APermissionGrantedAfterTheStartStillLetsTheRemindersRun()
    {
        // Set before launch, so that the start itself meets a permission not yet asked for, with
        // the answer coming only after 8 seconds.
        var player = Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Set<ILocalNotifications>(new LocalNotificationsStandIn
        {
            Permission = NotificationPermission.NotRequested,
            AnswerAfterSeconds = 8,
        }));
        using var game = Journey.Launch(player);
        var tray = (LocalNotificationsStandIn)PlatformServices.Get<ILocalNotifications>();
        Assert.Equal(NotificationPermission.RequestPending, tray.Permission);

        game.ClickTile(12);
        game.UntilBoardIsReady();
        // Well past the 8 seconds of the answer, which leaves time for registration and for the
        // energy reminder to be scheduled.
        game.Wait(70);
        Assert.Equal(NotificationPermission.Allowed, tray.Permission);
        Assert.True(game.Get<IProfileManager>().Get<NotificationProfile>().RegistrationComplete);
        Assert.Contains(tray.Scheduled, notification => notification.IntentData == "energy_maximum");

        game.Wait(2.5);
        var events = game.Server.Get<TelmarkCollector>().Lines.Select(line => line.Event).ToList();
        Assert.Contains("notification_popup_show", events);
        Assert.Contains("notification_allow", events);
    }
}
