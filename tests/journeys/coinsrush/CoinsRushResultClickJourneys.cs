using Core.Items;
using Game.CoinsRush;
using Game.Tournaments;
using Gemlace.Journeys.Economy;

namespace Gemlace.Journeys.CoinsRush;

/// <summary>The race's prize comes up by itself over the events, where the player may still be clicking.</summary>
public sealed class CoinsRushResultClickJourneys
{
    // A click beside the prize's buttons as it comes up is one meant for what was there: it is let fall. Once the prize
    // has stood a second, such a click closes it and pays it, as its button does.
    [Fact]
    public void AClickBesideThePrizeAsItComesUpLeavesItAndALaterOnePaysIt()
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
        var beside = new Vector2(10, Screen.Size.Y / 2f);
        game.Wait(0.2);
        game.ClickAt(beside);
        game.Wait(0.5);
        Assert.True(game.Shows<CoinsRushResultScreen>(), "A click beside the prize as it came up closed it.");
        Assert.Equal(coins + 3000, game.Coins());

        game.Wait(0.5);
        game.ClickAt(beside);
        game.SeesNo<CoinsRushResultScreen>();
        game.Until(() => game.Coins() == coins + 3000 + 1500, "the first prize");
        Assert.Equal(TournamentStatus.Fulfill, race.Record.Status);
    }
}
