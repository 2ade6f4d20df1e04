/*
 * Plays the running climb, and once a trail, through the game's own screens, then checks what the
 * controllers, windows and hub rows say of it. Each test launches its own game with a player at
 * level 22, so no state passes between tests. Inside a test, Until holds the next step back until
 * a condition is met, and fixed waits stand where something must fail to appear. Over a relaunch a
 * test carries only the climb's id and the coin balance, and looks the controller up again. A coin
 * baseline must be read on the right side of the chest's payment, or the comparison that follows
 * means nothing.
 */
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

public sealed class CampaignLocationJourneys
{
    [Fact]
    public void AWeeklyCampaignBringsItsLocationUnderItsOwnIdAndItsEventsNameTheCampaign()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var controller = game.UntilTheClimbRuns();
        Assert.Equal(controller.Id, controller.Campaign);

        var telmark = game.Server.Get<TelmarkCollector>();
        // The start reaches the collector some time after the climb runs, so it is awaited before
        // it is read. Single on the next line then also fails if the same location's start was
        // told twice.
        game.Until(() => telmark.Events("event_location_start").Any(start => (string?)start["location_id"] == "frosty_peaks"), "the start to be told");
        var start = telmark.Events("event_location_start").Single(start => (string?)start["location_id"] == "frosty_peaks");
        Assert.Equal(controller.Id, (string?)start["campaign"]);
        var popup = game.Sees<EventLocationStartPopup>();
        game.Picture("locations/frosty-popup");
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        // The window is seen before it holds its location's view, so the wait is for the view and
        // not for the window alone.
        game.Until(() => window.ActiveItemView is not null, "the climb");
        game.Wait(1);
        game.Picture("locations/frosty-window");
        game.Click("Close", window.Node);
        game.Wait(1);
        game.Picture("locations/frosty-row");
        // A running location's row counts its time down and no longer says that it opens soon.
        Assert.False(game.ShowsText("eventlocation.row.soon"));
    }

    [Fact]
    public void AClimbWonInItsLastMinutesStillPaysAPlayerWhoComesBackAfterItsEnd()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var climb = game.UntilTheClimbRuns();
        Assert.True(climb.CompleteToLastCheat());
        // Leaves 300 seconds on the clock: a countdown of 7200 would skip 6900. The cheat has to
        // come first, so that one level is all that is left to play in that time.
        game.Skip(TimeSpan.FromSeconds(climb.Countdown - 300));
        game.Finish(game.Get<EventLocationPlayAction>().Do(climb, climb.NextLevelIndex, null));
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() => climb.Status == EventStatus.Completed, "the last win");
        // Completed and still owing: the location's window, which brings up the reward screen, was
        // not opened after the win.
        Assert.True(climb.ShouldGiveReward);

        // The player leaves on the win screen and comes back an hour after the end.
        var id = climb.Id;
        // At most 300 seconds were left before the last round, so an hour more puts the player at
        // least 55 minutes past the end.
        game.Relaunch(TimeSpan.FromHours(1));
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Id == id), "the finished climb");
        var again = manager.Controllers.Single(controller => controller.Id == id);
        Assert.Equal(EventStatus.Completed, again.Status);
        Assert.True(again.ShouldGiveReward);
        // Being owed is not enough: the climb must also still be fit for a list, though its time
        // is over.
        Assert.True(again.CanBeListed);
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void AClimbsWinScreenTicksTheStopAndShowsNoTrophyThatTheClimbDoesNotPay(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype, "ExtendedTrophies") with { ScreenSize = new(width, height) });
        var climb = game.UntilTheClimbRuns();
        // The climb's chest holds no trophy of the room.
        var trophies = game.Get<Game.Trophies.TrophiesManager>();
        game.Until(() => trophies.IsLoaded, "the trophies campaign");
        // An entry with no pack, or whose pack has no reference, fails the pattern and counts as
        // no trophy. The question is put only after the trophies have loaded.
        Assert.DoesNotContain(climb.Config.Reward.Entries, entry => entry.Pack?.Reference is { } item && trophies.IsTrophyReward(item));

        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the climb");
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        // The climb's first win may come with an ad between the board and its win screen.
        game.Until(() => game.Shows<Core.Advert.InterstitialScreen>() || game.Shows<Game.CoreKernel.Gemlace.UI.WinScreen>(), "the win");
        // The wait above ends on either screen, so the ad is watched and collected only if it
        // came; the win screen is looked for after both branches.
        if (game.Shows<Core.Advert.InterstitialScreen>())
        {
            game.WatchAd();
            game.Click("Collect");
        }

        var win = game.Sees<Game.CoreKernel.Gemlace.UI.WinScreen>();
        game.Until(() => game.CanClick("win.home") || game.CanClick("win.next"), "the way on", limitSeconds: 60);
        game.Picture($"locations/frosty-win-{width}x{height}");
        // The header's state is compared with the enum member's name, so renaming one without the
        // other breaks this check.
        Assert.Equal(nameof(Game.Levels.LevelGroup.EventLocation), win._headerContainer!.State);
        // Single fails if the win screen has no such node or two of them; ActiveInHierarchy then
        // asks that its parents are switched on as well.
        var tick = win.Node.SelfAndDescendants().Single(node => node.Name == "Stop done");
        Assert.True(tick.ActiveInHierarchy, "The stop's tick is not shown.");
    }

    [Fact]
    public void AFinishedClimbPaysItsChestOnceAndStaysFinishedWithNoRoundToPlayAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var climb = game.WinTheWholeClimb();
        Assert.Equal(EventStatus.Completed, climb.Status);

        // Read before Display, because the window it opens brings up the reward screen without a
        // click.
        var coins = game.Coins();
        climb.Display();
        var window = game.Sees<EventLocationWindow>();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        // This view is kept while the chest is collected, so the bar and the mark checked later
        // must have changed in place, without the window being opened again.
        var view = Assert.IsType<EventLocationView>(window.ActiveItemView);
        Assert.False(view._rewardPaidMark!.ActiveInHierarchy, "The chest says it is paid before it is.");
        game.Click("Collect");
        // A lower bound, reached some time after the click: from 1000 coins it waits for 1400, and
        // more would pass too.
        game.Until(() => game.Coins() >= coins + 400, "the chest's coins");
        game.Until(() => !game.Shows<Core.Rewards.RewardScreen>(), "the reward screen to close");
        game.Wait(2);
        Assert.True(game.ShowsText("6/6", view.Node), "The map's bar does not count every level.");
        Assert.True(game.ShowsText("eventlocation.finished"));
        Assert.False(game.ShowsText("eventlocation.restart"));
        Assert.True(view._rewardPaidMark.ActiveInHierarchy, "The paid chest still looks closed.");
        game.Picture("locations/frosty-finished");

        // The hub's row ticks the paid chest too; opened again, the finished climb pays nothing more and still offers
        // no second round.
        var paid = game.Coins();
        // The balance just read already holds the chest's coins, so the equality at the end fails
        // on a second payment of any size.
        game.Click("Close", window.Node);
        game.SeesNo<EventLocationWindow>();
        game.OpenHub();
        game.Until(() => game.Find<EventLocationListView>(row => row.Controller == climb) is not null, "the climb's row");
        var row = game.Find<EventLocationListView>(row => row.Controller == climb) ?? throw new InvalidOperationException("No row of the climb.");
        Assert.True(row._rewardPaidMark!.ActiveInHierarchy, "The row's paid chest still looks closed.");
        // Finished, it counts no time: the word stands alone where the countdown's clock stood.
        Assert.True(game.ShowsText("eventlocation.row.finished", row.Node));
        Assert.False(row._timerWrapper!.ActiveInHierarchy, "A finished row keeps its countdown's clock.");
        game.Picture("locations/frosty-row-paid");
        climb.Display();
        game.Sees<EventLocationWindow>();
        // A missing reward screen cannot be waited for, so the game gets three seconds in which a
        // wrong one could open.
        game.Wait(3);
        Assert.False(game.Shows<Core.Rewards.RewardScreen>());
        Assert.False(game.ShowsText("eventlocation.restart"));
        Assert.Equal(paid, game.Coins());
    }

    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void AFinishedClimbsMapKeepsItsMarginFromTheWindowsEdges(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype) with { ScreenSize = new(width, height) });
        var climb = game.WinTheWholeClimb();
        climb.Display();
        var window = game.Sees<EventLocationWindow>();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        // The chest has to be collected first: the reward screen would otherwise stand over the
        // map that is measured.
        game.Click("Collect");
        game.Until(() => !game.Shows<Core.Rewards.RewardScreen>(), "the reward screen to close");
        game.Wait(2);
        game.Picture($"locations/frosty-finished-{width}x{height}");
        MapLocationJourneys.AssertTheMapClearOfTheEdges(window, width, height, "Finished");
    }

    // Before free locations stopped offering a second round, "Play again" left a finished climb with its levels open.
    [Fact]
    public void AFinishedClimbWhoseLevelsAnOldSaveOpenedAgainLoadsFinishedAndPaysNothingMore()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        var climb = game.WinTheWholeClimb();
        climb.Display();
        var window = game.Sees<EventLocationWindow>();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        game.Click("Collect");
        game.Until(() => !game.Shows<Core.Rewards.RewardScreen>(), "the reward screen to close");
        game.Click("Close", window.Node);
        game.SeesNo<EventLocationWindow>();
        // Builds the old save's state by hand, after the chest is paid. The next line proves that
        // it took: the status stays Completed while the levels are no longer all completed.
        climb.Restart();
        Assert.Equal((EventStatus.Completed, false), (climb.Status, climb.Model.IsAllLevelsCompleted));

        var (id, coins) = (climb.Id, game.Coins());
        game.Relaunch();
        game.UntilGalleryIsReady();
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.Any(controller => controller.Id == id), "the finished climb");
        climb = manager.Controllers.Single(controller => controller.Id == id);
        climb.Display();
        window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the climb");
        game.Wait(3);
        game.Picture("locations/frosty-old-second-round");
        var view = Assert.IsType<EventLocationView>(window.ActiveItemView);
        Assert.Equal("6/6", view._progressText!.PlainText);
        // This was false before the relaunch, so loading has put the levels back to completed and
        // not merely drawn a full bar.
        Assert.True(climb.Model.IsAllLevelsCompleted);
        Assert.False(game.Shows<Core.Rewards.RewardScreen>());
        Assert.Equal(coins, game.Coins());
    }

    [Fact]
    public void ATrailWhoseTopPrizeIsATrophyShowsItBesideItsChestNotOverIt()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail", "ExtendedTrophies"));
        game.UntilGalleryIsReady();
        // The popup is closed and not played, since the test needs the hub's row and not the
        // trail's window.
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        game.Click(Journey.HubTab);
        var row = game.Sees<EventLocationListView>();
        game.Until(() => row._trophyImage!.Node.ActiveInHierarchy, "the trophy on the row");
        game.Wait(1);
        game.Picture("locations/row-trophy");

        // The trophy is measured by its image's parent and the chest by its tooltip's anchor, so
        // moving either node in the row changes what is compared here.
        var (chest, trophy, bar) = (row._rewardTooltipAnchor!.WorldRect, row._trophyImage!.Node.Parent!.WorldRect, row._progressSlider!.Node.WorldRect);
        Assert.False(chest.Overlaps(trophy), $"The chest {chest} lies under the trophy {trophy}");
        Assert.False(bar.Overlaps(chest), $"The bar {bar} runs under the chest {chest}");
    }

    [Fact]
    public void TheClimbsStartPopupShowsOnceAndNotAgainAfterARelaunch()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype));
        game.UntilGalleryIsReady();
        var popup = game.Sees<EventLocationStartPopup>();
        game.Click("eventlocation.start.play", popup.Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the climb");
        game.Click("Close", window.Node);
        game.Wait(1);

        game.Relaunch();
        game.UntilGalleryIsReady();
        // Without this pause the check could pass before the popup had its chance to open.
        game.Wait(5);
        game.SeesNo<EventLocationStartPopup>();

        // The same must hold when the game is killed, so what remembers the shown popup has to
        // outlive that too.
        game.KillAndRelaunch();
        game.UntilGalleryIsReady();
        game.Wait(5);
        game.SeesNo<EventLocationStartPopup>();
    }
}
