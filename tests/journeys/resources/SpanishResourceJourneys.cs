/*
 * Launches the game in Spanish once for each named window and fails if any text under that
 * window's root node runs out of its box. Open reaches each window by its own route, through play,
 * cheats or the shop, and returns the node that is then photographed and measured. A route can
 * depend on the player chosen before launch, so a new case may need both a player and a branch in
 * Open; a name with no branch ends up in the shop.
 */
using Game.DailyReward;
using Game.Energy;
using Game.EventEnergy;
using Game.Lives;
using Game.Purchasing;
using Game.RewardBox;
using Gemlace.Journeys.Services;
using Gemlace.Journeys.Store;
using Game;

namespace Gemlace.Journeys.Resources;

/// <summary>Spanish runs longer than English: the windows of energy, lives, gifts, the shop and its choice of how to pay still hold their texts.</summary>
public sealed class SpanishResourceJourneys
{
    [Theory]
    [InlineData("energy")]
    [InlineData("lives")]
    [InlineData("event-energy")]
    [InlineData("daily-gift")]
    [InlineData("reward-box")]
    [InlineData("shop")]
    [InlineData("how-to-pay")]
    public void A_window_in_Spanish_keeps_its_texts_in_their_boxes(string window)
    {
        // Levels 16 and 12 match the tiles that Open clicks for the reward box and for energy;
        // only the payment choice launches the web shopper.
        var player = window == "how-to-pay" ? StoreSteps.WebShopper : Player.AtLevel(window == "reward-box" ? 16 : 12).WithRewardBox(RewardBoxType.Chain);
        using var game = Journey.Launch(player with { Language = "es", MeetsDailyGift = window == "daily-gift" });
        var root = Open(game, window);
        game.Picture($"spanish/{window}", settleSeconds: 1);

        var spilt = Journey.SpiltTexts(root);
        Assert.True(spilt.Count == 0, $"Texts that run out of their boxes: {string.Join(" | ", spilt)}");
    }

    private static Node Open(Journey game, string window)
    {
        switch (window)
        {
            case "energy":
                // The balance is cut to 2 before the click, so that tile 12 leads to the restore
                // window.
                game.SetBalance(CommonItems.Energy, 2);
                game.ClickTile(12);
                return game.Sees<EnergyRestoreWindow>().Node;
            case "lives":
                game.SetBalance(game.Get<LivesManager>().Lives, 2);
                CheatItems.Of("Lives").Press("Restore Window");
                return game.Sees<LivesRestoreWindow>().Node;
            case "event-energy":
                CheatItems.Of("Event Energy").Press("Spend All");
                CheatItems.Of("Event Energy").Press("Restore");
                return game.Sees<EventEnergyRestoreWindow>().Node;
            case "daily-gift":
                return game.Sees<DailyRewardWindow>().Node;
            case "reward-box":
                game.DropAdTokens();
                game.ClickTile(16);
                game.UntilBoardIsReady();
                game.SolveBoard(until: game.Shows<RewardTrailEffect>);
                return game.Sees<RewardBoxScreen>().Node;
            case "how-to-pay":
                game.OpenShop();
                game.Buy(StoreSteps.Pouch);
                return game.Sees<PaymentVariantsWindow>().Node;
            default:
                return game.OpenShop().Node;
        }
    }
}
