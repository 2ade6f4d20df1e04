using Core.Items;
using Gemlace.Journeys.Economy;
using Game.Bank;
using Game.CoinsRush;
using Game.MiniGames.Digger;
using Game.Tournaments;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.CoinsRush;

/// <summary>Where the race's result comes up when the coins that finish it are won somewhere else.</summary>
public sealed class CoinsRushResultPlaceJourneys
{
    // Coins won on an event's own screen finish the race there: the hub, the race's board and the result come over that
    // screen, and the prize is paid once, as the result screen goes, with the counter standing at the balance.
    [Fact]
    public void ARaceFinishedOnAnEventsScreenShowsTheHubTheBoardAndThePrizeOverIt()
    {
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents("TournamentCoinsRush", "Digger"));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.CloseWhatTheGalleryBrings();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        if (race.Status == TournamentStatus.Unknown)
        {
            game.OpenRow("Coin race row");
            game.Sees<CoinsRushStartWindow>();
            game.Click("coinsrush.start.play");
            game.Finish(game.Sees<CoinsRushInfoWindow>().Model.ShowCompletion);
            game.Click("button.ok");
            game.Back();
            game.SeesNo<CoinsRushMainWindow>();
        }
        else
        {
            game.OpenHub();
        }

        game.Until(() => race.Leaderboard is not null, "the race's board");
        game.Click("Digger row");
        game.Finish(game.Sees<DiggerWelcomeWindow>().Model.ShowCompletion);
        game.Click("digger.start");
        var dig = game.Sees<DiggerMainWindow>();
        game.Finish(dig.Model.ShowCompletion);
        game.Finish(game.Sees<DiggerInfoWindow>().Model.ShowCompletion);
        game.Click("digger.info.ok");
        game.SeesNo<DiggerInfoWindow>();

        var coins = game.Coins();
        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        game.Until(() => race.Status == TournamentStatus.Result, "the race's finish");
        game.Sees<CoinsRushResultScreen>();
        game.Sees<CoinsRushMainWindow>();
        game.Sees<EventsHubWindow>();
        game.Wait(1);
        game.Picture("coinsrush/result-over-an-events-screen");
        Assert.Equal(coins + 3000, game.Coins());

        game.Click("coinsrush.reward.continue");
        game.Until(() => game.Coins() == coins + 4500, "the first prize");
        // The counter counts up to the balance as the prize lands, and then stands: the prize is paid once.
        game.CounterShows(CommonItems.Coin, coins + 4500);
        game.SeesNo<CoinsRushResultScreen>();
        game.Wait(3);
        game.SeesNo<CoinsRushMainWindow>();
        Assert.Equal(coins + 4500, game.Coins());
        Assert.Equal(coins + 4500, game.Counter(CommonItems.Coin)._burstAnimator!.Current);
        Assert.Equal(TournamentStatus.Fulfill, race.Record.Status);
    }
}
