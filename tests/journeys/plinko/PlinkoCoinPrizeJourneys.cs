using Core.Rewards;
using Game;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.Plinko;

/// <summary>
/// A prize of coins on Lucky Drop's bar is seen paid: over the board, its reward screen brings the coin counter, which
/// takes the coins as they fly and counts up to what the player now holds; the board alone shows no counter.
/// </summary>
public sealed class PlinkoCoinPrizeJourneys
{
    [Fact]
    public void TheCoinsOfAPrizeFlyIntoACounterThatCountsThemOverTheBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        var main = game.OpenLuckyDrop();
        var plinko = main.Model.PlinkoModel;
        game.Back();
        game.SeesNo<PlinkoMainWindow>();

        // The first threshold of the shipped run pays 100 coins.
        plinko.Record.TokensAmount = 100;
        var coins = game.Coins();
        game.Click("Plinko row");
        game.Sees<PlinkoMainWindow>();
        var screen = game.Sees<RewardScreen>(limitSeconds: 30);
        var model = screen.Model;
        game.Finish(model.ShowCompletion);
        game.Wait(0.5);
        var counter = ShownCoins(game);
        game.Picture("plinko/coin-prize");
        Assert.True(counter is not null, "No coin counter shows over Lucky Drop's reward screen.");

        game.Click("Collect");
        game.Until(() => ShownCoins(game) == counter && counter._amount.PlainText != coins.FormatDigitGrouping(), "the coins to land", limitSeconds: 10);
        game.Picture("plinko/coin-prize-landing", 0);
        game.Until(() => ShownCoins(game) == counter && counter._amount.PlainText == (coins + 100).FormatDigitGrouping(),
            "the counter in sight to count the prize", limitSeconds: 10);
        game.Finish(model.HideCompletion);
        Assert.Equal(coins + 100, game.Coins());

        // Back on the board, which has no place for the HUD's counters.
        game.Wait(1.5);
        Assert.Null(ShownCoins(game));
    }

    private static ItemWidget? ShownCoins(Journey game) =>
        game.Find<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId && widget._amount is not null && widget.State != WidgetState.Hidden
            && widget.Node.ActiveInHierarchy && CanvasGroup.AlphaAt(widget.Node) > 0.5f);
}
