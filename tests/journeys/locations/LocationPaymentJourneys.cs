/*
 * Each test starts a game with the candy trail running, plays levels through the play action or
 * the Play button, and compares balances before and after. Together they cover which currency
 * pays, how an empty energy balance is refilled in mid-play, and what comes back when the game
 * ends before a level does. The starting balance is read first, and later checks are offsets from
 * it, so the order of plays within a test matters. Relaunches fall between a payment and its
 * check, which shows that the refund is made on the next start.
 */
using Core.Rewards;
using Game.EventEnergy;
using Game.EventLocations;
using Game;
using Gemlace.Journeys.Economy;
using Module.Game.EventsHub;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tricks;
using Game.CoreKernel.Gemlace.UI;
using Game.Tricks;
using Game.CoreKernel.Gemlace;
using Gemlace.Journeys.Results;

namespace Gemlace.Journeys.Locations;

/// <summary>How the play action pays a location's level: a premium token first where the level takes one, else its price.</summary>
public sealed class LocationPaymentJourneys
{
    [Fact]
    public void APremiumLevelTakesATokenUnlessTokensAreUnlimitedAndWithoutOneCostsItsEnergy()
    {
        using var game = LocationSteps.RunningTrail(out var controller);
        // The config is changed in place before the first play, so levels 1, 2 and 3 are all
        // premium and only the token balance differs between the three plays.
        foreach (var level in controller.Config.Levels)
            level.SetPremium(true);
        var energy = game.Get<EventEnergyManager>().EventEnergy;
        var play = game.Get<EventLocationPlayAction>();
        var held = game.Balance(energy);

        // With no token to take, the premium level falls back to its energy price of one unit, and
        // the launch source names the currency that paid.
        game.SetBalance(CommonItems.PremiumToken, 0);
        game.Finish(play.Do(controller, 1, null));
        Assert.Equal(("event_energy", held - 1), (game.Launched.Source, game.Balance(energy)));

        game.EnterMeta();
        game.SetBalance(CommonItems.PremiumToken, 1);
        game.Finish(play.Do(controller, 2, null));
        // The single token goes from 1 to 0 while energy stays at held - 1, the value left by the
        // first play: a level is paid by one currency, not both.
        Assert.Equal(("token_premium", 0, held - 1), (game.Launched.Source, game.Balance(CommonItems.PremiumToken), game.Balance(energy)));
        Assert.Equal(EventLocationLevelStatus.NotCompleted, controller.GetLevelRecord(2)!.Status);

        game.EnterMeta();
        // The token balance is already 0 here, so only the unlimited pack can pay; the balance
        // must stay at 0 and energy must not be touched.
        game.Credit(new UnlimitedPack(CommonItems.PremiumToken, 600));
        game.Finish(play.Do(controller, 3, null));
        Assert.Equal(("token_premium", 0, held - 1), (game.Launched.Source, game.Balance(CommonItems.PremiumToken), game.Balance(energy)));
    }

    [Fact]
    public void APlayWithoutEnergyOpensTheRestoreOverTheHubAndWhatIsRestoredPaysTheLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(22).WithEvents("candy_trail"));
        game.UntilNotLoading();
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        game.Until(() => window.ActiveItemView is not null, "the trail");
        game.Wait(1.5);
        var energy = game.Get<EventEnergyManager>();
        // Spending the whole balance leaves Play nothing to pay with, which is what brings up the
        // restore window. Coins are read afterwards, so the later difference of 90 is the
        // restore's price alone.
        energy.ConsumeEventEnergy(game.Balance(energy.EventEnergy), "journey");
        var coins = game.Coins();

        game.Click("eventlocation.play");
        game.Sees<EventEnergyRestoreWindow>();
        Assert.True(game.Shows<EventsHubWindow>());
        game.Click("Restore");
        // The thanks for the purchase show the counter that it fills: the event's energy, not the energy of the gallery.
        game.Finish(game.Sees<RewardScreen>().Model.ShowCompletion);
        game.Wait(0.5);
        var (events, lives) = (game.Counter(energy.EventEnergy), game.Counter(CommonItems.Energy));
        Assert.True(events.State != WidgetState.Hidden && lives.State == WidgetState.Hidden,
            $"The thanks for the event's energy show its counter {events.State} and the energy {lives.State}.");
        game.Picture("locations/event-energy-thanks");
        game.Click("Collect");
        // Play is not pressed again after Collect: the play that was interrupted carries on by
        // itself and spends the restored energy.
        game.UntilBoardIsReady();

        // The restore's ten units, less the one that the level costs.
        Assert.Equal(("event_energy", 9, coins - 90), (game.Launched.Source, game.Balance(energy.EventEnergy), game.Coins()));
        Assert.Equal(EventLocationLevelStatus.NotCompleted, game.Get<EventLocationsManager>().Controllers.Single().GetLevelRecord(1)!.Status);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALevelCutShortByTheGameEndingGivesItsEnergyBackAndIsPaidOnceWhenPlayedAgain(bool killed)
    {
        using var game = LocationSteps.RunningTrail(out var controller);
        var energy = game.Get<EventEnergyManager>().EventEnergy;
        var held = game.Balance(energy);
        game.Finish(game.Get<EventLocationPlayAction>().Do(controller, 1, null));
        game.UntilBoardIsReady();
        // The price is taken when the level starts, so the refund checked after the relaunch has
        // something to return: held - 1 goes back to held.
        Assert.Equal(held - 1, game.Balance(energy));
        game.StashSome();
        game.Step(2);

        game.Relaunch(killed);

        // The game comes back to the trail's map, as it does after any of its levels.
        game.Sees<EventLocationWindow>();
        Assert.Equal(held, game.Balance(energy));
        game.SeesText(UnkeptRunTricks.PriceKey);
        game.Picture($"locations/price-given-back-{(killed ? "killed" : "closed")}");

        // Played again, the level costs its replay's price once; once won, what it cost stays spent.
        controller = game.Get<EventLocationsManager>().Controllers.Single();
        Assert.Equal(EventLocationLevelStatus.NotCompleted, controller.GetLevelRecord(1)!.Status);
        game.Finish(game.Get<EventLocationPlayAction>().Do(controller, 1, null));
        game.UntilBoardIsReady();
        // The replay must begin on a fresh board, since the interrupted run was refunded and not
        // kept.
        Assert.False(game.Board.Model.HasRestoredRunState);
        Assert.Equal(held - 1, game.Balance(energy));
        game.SolveBoard();
        game.Sees<WinScreen>();
        game.Relaunch();
        game.Sees<EventLocationWindow>();
        // The pause gives a late refund time to arrive, so an unchanged held - 1 shows that a won
        // level's price is not returned.
        game.Wait(2);
        Assert.Equal(held - 1, game.Balance(energy));
        Assert.False(game.ShowsText(UnkeptRunTricks.PriceKey));
    }
    [Fact]
    public void ARetryCutShortByTheGameEndingGivesBackWhatTheRetryCost()
    {
        using var game = LocationSteps.RunningTrail(out var controller);
        var energy = game.Get<EventEnergyManager>().EventEnergy;
        var held = game.Balance(energy);
        game.Finish(game.Get<EventLocationPlayAction>().Do(controller, 1, null));
        game.UntilBoardIsReady();
        // The loss is forced through the manager, so the first attempt ends as a finished one and
        // its unit is no longer due back.
        game.Get<WinLoseManager>().Lose(LoseReason.OutOfTime, "journey").Forget();
        game.Opened<LoseScreen, LoseWindowModel>();

        // The lost attempt's price stays spent; the retry takes the level's replay price.
        game.Click("lose.retry");
        game.Until(() => game.Balance(energy) == held - 2, "the retry's price");
        game.UntilBoardIsReady();
        game.StashSome();

        game.KillAndRelaunch();
        game.Sees<EventLocationWindow>();
        // Two units were spent, one on the lost attempt and one on the retry. Only the retry was
        // cut short, so the balance rises from held - 2 to held - 1, not to held.
        Assert.Equal(held - 1, game.Balance(energy));
        game.SeesText(UnkeptRunTricks.PriceKey);
    }
}
