/*
 * Makes a location's time run out by moving its record's StartTimestamp back, then waits for the
 * controller's status to follow. The first test wins the last level after the timeout and expects
 * Completed with the reward still due. The second asks the offer of a paid location whether it can
 * display, first under Timeout and then under Completed.
 */
using Game.EventLocations;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Locations;

/// <summary>How a location ends when its time runs out while its last level is played.</summary>
public sealed class LocationEndJourneys
{
    [Fact]
    public void ALastLevelWonAfterTheTimeRanOutCompletesTheTrailAndItsRewardStillWaitsForThePlayer()
    {
        using var game = LocationSteps.RunningTrail(out var trail);
        Assert.True(trail.CompleteToLastCheat());
        game.Finish(game.Get<EventLocationPlayAction>().Do(trail, trail.NextLevelIndex, null));
        game.UntilBoardIsReady();

        // The week is over while the board is played.
        trail.Record.StartTimestamp -= 604800;
        // Timeout has to be seen before the board is solved, or the win could count as one made in
        // time.
        game.Until(() => trail.Status == EventStatus.Timeout, "the end of the trail");
        Assert.True(trail.IsExpired);
        game.SolveBoard();
        game.Until(() => trail.Status == EventStatus.Completed, "the last win");

        var telmark = game.Server.Get<TelmarkCollector>();
        game.Until(() => telmark.Events("event_location_complete").Count > 0, "the end to be told");
        // Timeout and win together count as one completion, in the profile and in the collected
        // events alike.
        Assert.Equal((1, 1), (game.Get<IProfileManager>().Get<EventLocationProfile>().CompletedLocations, telmark.Events("event_location_complete").Count));
        Assert.True(trail.ShouldGiveReward);
        Assert.False(trail.IsExpired);
        Assert.True(trail.CanBeListed);
        Assert.False(trail.Timer.Mutex);
    }

    [Fact]
    public void APaidLocationsOfferMayAnnounceItAfterItsTimeRanOutButNotOnceItIsCompleted()
    {
        using var game = Journey.Launch(Player.AtLevel(48).WithEvents("royal_treasures").WithOffers("RoyalTreasuresOffer"));
        game.UntilNotLoading();
        game.Click("Close", game.Sees<EventLocationStartPopup>().Node);
        game.SeesNo<EventLocationStartPopup>();
        var vault = game.Get<EventLocationsManager>().Controllers.Single(controller => controller.Config.Id == "royal_treasures");
        var offer = vault.OfferModel!;
        Assert.False(offer.CanDisplay("journey"));

        // 31536000 seconds are 365 days.
        vault.Record.StartTimestamp -= 31536000;
        game.Until(() => vault.Status == EventStatus.Timeout, "the end of the vault");
        vault.Record.StartPopupShown = false;
        Assert.True(offer.CanDisplay("journey"));

        // Only the status changes between the two checks, so the refusal comes from Completed and
        // not from StartPopupShown, which is still false.
        vault.Record.Status = EventStatus.Completed;
        Assert.False(offer.CanDisplay("journey"));
    }
}
