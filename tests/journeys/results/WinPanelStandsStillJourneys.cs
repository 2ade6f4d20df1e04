using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Tutorials;
using Gemlace.Platform;

namespace Gemlace.Journeys.Results;

/// <summary>The win screen's buttons stay where the player aims at them once they take clicks.</summary>
public sealed class WinPanelStandsStillJourneys
{
    // Level 20's win lets the banner in, and a screen of rewards that closes over the win screen brings it up at once:
    // the banner's strip at the window's foot lifted the dialog some 60 px under a pointer aimed at "Continue". (A
    // rewarded ad watched a moment before keeps the win's interstitial away, so the win screen opens with no banner.)
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheBannerThatComesUnderAnOpenWinScreenLeavesItsButtonsWhereTheyStood(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20) with { ScreenSize = new Vector2Int(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(20);
        game.UntilBoardIsReady();
        game.DropAdTokens();
        game.Click("More", game.Board.ExtraStashView!._offerButtons);
        game.WatchAd();
        game.SolveBoard();
        var screen = game.Opened<WinScreen, WinScreenModel>();
        game.Wait(2);
        Assert.False(game.Shows<HouseBanner>(), "The banner was up before the win screen: nothing to hold.");
        var next = screen._parts.Next.Node;
        var aimedAt = Journey.RectOf(next);

        game.Offer([Reward.Of(new ConsumablePack(CommonItems.Coin, 5))]);
        game.Click("Collect");
        game.Sees<HouseBanner>();
        game.Wait(1.5);
        game.Picture($"results/win-under-a-new-banner-{width}x{height}");
        var now = Journey.RectOf(next);
        Assert.True(Vector2.Distance(now.Center, aimedAt.Center) < 2, $"\"Continue\" moved from {aimedAt} to {now} as the banner came.");
        var banner = Journey.RectOf(game.Sees<HouseBanner>().Node.SelfAndDescendants().First(node => node.Name == "Card"));
        Assert.False(banner.Overlaps(now), $"The banner {banner} covers \"Continue\" {now}.");
        game.ClickAt(aimedAt.Center);
        game.SeesNo<WinScreen>();
    }
}
