using Core.Items;
using Game.CoinsRush;
using Game.Tournaments;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.CoinsRush;

/// <summary>The race's prize comes up by itself over the events, and a click beside it closes it.</summary>
public sealed class CoinsRushResultClickJourneys
{
    // Once the prize has shown, a click beside its buttons closes it and pays it, as its button does.
    [Fact]
    public void AClickBesideThePrizeClosesItAndPaysIt()
    {
        using var game = Journey.Launch(Player.AtLevel(33).WithEvents("TournamentCoinsRush"));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        game.Sees<CoinsRushStartWindow>();
        game.Back();
        var race = game.Get<CoinsRushTournamentManager>().Model!;
        game.Until(() => race.Leaderboard is not null, "the race's board");
        game.UntilGalleryIsReady();
        var coins = game.Coins();

        game.Credit(new ConsumablePack(CommonItems.Coin, 3000));
        var prize = game.Sees<CoinsRushResultScreen>();
        game.Finish(prize.Model.ShowCompletion);
        game.Wait(1);
        Assert.Equal(coins + 3000, game.Coins());

        game.ClickAt(new Vector2(10, Screen.Size.Y / 2f));
        game.SeesNo<CoinsRushResultScreen>();
        game.Until(() => game.Coins() == coins + 3000 + 1500, "the first prize");
        Assert.Equal(TournamentStatus.Fulfill, race.Record.Status);
    }
}
