/*
 * Puts a location into an awkward state and checks that energy, locks, controllers and coins come
 * out right. Three tests start from OpenTheTrail, which ends with the trail's window open; the one
 * for the remote switch launches its own game, since it needs a player who has not reached the hub
 * yet. Errors a test provokes are announced with Expect before the step that raises them.
 */
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>What the locations do where the plain rules would have lost the player's energy, taps or switch.</summary>
public sealed class LocationFaultJourneys
{
    /// <summary>
    /// Runs `before` while the start popup is still up, so the window opens on the controller as
    /// the test has altered it. The caller owns the returned journey and disposes it.
    /// </summary>
    private static Journey OpenTheTrail(Action<AbstractEventLocationController>? before = null, string? expectedError = null)
    {
        var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        if (expectedError is not null)
            game.Expect(expectedError);
        game.UntilNotLoading();
        var popup = game.Sees<EventLocationStartPopup>();
        before?.Invoke(game.Get<EventLocationsManager>().Controllers.Single());
        game.Click("eventlocation.start.play", popup.Node);
        game.Sees<EventLocationWindow>();
        game.Wait(1.5);
        return game;
    }

    [Fact]
    public void ALevelWhoseBoardIsMissingTakesNothingAndLeavesTheLocationFree()
    {
        using var game = OpenTheTrail();
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        controller.GetLevelConfig(1)!.SetLevel(new Game.Levels.LevelConfigReference("0123456789abcdef0123456789abcdef"));
        var energy = game.Get<Game.EventEnergy.EventEnergyManager>();
        var before = game.Balance(energy.EventEnergy);

        // From here the tap on Play must fail without a trace: same balance, level 1 still
        // Initial, and both the timer's mutex and the play action's lock free, so that the next
        // tap is not blocked.
        game.Expect("of a location does not exist");
        game.Click("eventlocation.play");
        game.Wait(2);
        Assert.True(game.Shows<EventLocationWindow>());
        Assert.Equal(before, game.Balance(energy.EventEnergy));
        Assert.Equal(EventLocationLevelStatus.Initial, controller.GetLevelRecord(1)!.Status);
        Assert.False(controller.Timer.Mutex);
        Assert.False(game.Get<EventLocationPlayAction>().IsLocked);
    }

    [Fact]
    public void AViewThatFindsALevelWithoutItsRecordStillLetsThePlayerOn()
    {
        // Skip(1) drops the first record, which is level 1's, as the expected error shows.
        using var game = OpenTheTrail(controller => controller.Record.Levels = [.. controller.Record.Levels.Skip(1)], "Level 1 records not found");
        Assert.False(game.Get<EventLocationPlayAction>().IsLocked);
        game.Click("Close", game.Sees<EventLocationWindow>().Node);
        game.SeesNo<EventLocationWindow>();
    }

    [Fact]
    public void TheRemoteSwitchKeepsLocationsAwayAlsoWhenTheHubOpensInTheSession()
    {
        using var game = Journey.Launch(Player.AtLevel(21).WithEvents("candy_trail"));
        game.Server.Schedule.Parameters.Put(ParameterSet.Of("EventLocationsConfig", """{ "IsDisabled": true }"""));
        // The parameter is put on the server after the first launch, so the game is started again
        // with it in place before the level is won.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.ClickTile(21);
        game.WinByClicks();
        game.UntilNotLoading();
        game.Wait(2);
        // Without this check the empty list would prove nothing, as a hub that is still locked
        // might have no controllers either.
        Assert.True(game.Get<EventsHubManager>().IsUnlocked);
        Assert.Empty(game.Get<EventLocationsManager>().Controllers);
    }

    [Fact]
    public void TheTrailsRewardIsPaidOnceEvenWhenTheGameIsKilledOnItsScreen()
    {
        using var game = OpenTheTrail();
        var controller = game.Get<EventLocationsManager>().Controllers.Single();
        Assert.True(controller.CompleteToLastCheat());
        game.Click("Close", game.Sees<EventLocationWindow>().Node);
        game.SeesNo<EventLocationWindow>();
        game.Click("Location row", game.Sees<EventsHubWindow>().Node);
        game.Sees<EventLocationWindow>();
        game.Wait(8);
        game.Click("eventlocation.play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() => controller.Status == EventStatus.Completed, "the last win");
        game.Wait(3);
        game.UntilTheWayHome();

        // Taken before going home, so that the location's reward is not yet in the count that the
        // later sum is measured against.
        var coins = game.Coins();
        game.Click("win.home");
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 30);
        // The reward is already marked as applied while its screen is still up, which is the
        // moment the game is killed.
        Assert.True(controller.Record.RewardApplied);
        game.Picture("locations/reward");

        game.KillAndRelaunch();
        game.UntilNotLoading();
        game.Wait(5);
        // Accepts no reward screen as well as several after the restart, collecting each until
        // none is left.
        while (game.Shows<Core.Rewards.RewardScreen>())
        {
            game.Click("Collect");
            game.Wait(2);
        }

        var paid = game.Coins();
        // At least 500 more must have arrived, so 1000 before needs 1500 or more now. This shows
        // that the kill lost nothing; the equal balance after one more relaunch shows that
        // starting again pays nothing further.
        Assert.True(paid >= coins + 500, $"{paid} after {coins}");
        game.Relaunch();
        game.UntilNotLoading();
        game.Wait(3);
        Assert.Equal(paid, game.Coins());
    }
}
