using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Tutorials;
using Gemlace.Platform;
using Gemlace.Journeys.LavaQuest;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Leagues;
using Gemlace.Journeys.Tricks;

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


    // Continue stood at a different height in every window, and lower on a win whose dialog holds more, as a league's
    // row: the player's hand went to where the last win had it. Its row has one place, the same share of the room up
    // from its foot, on the wins of saga, bonus and event levels alike; a dialog that holds more grows upward.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWinScreensButtonsStandInOnePlaceOnEveryWin(int width, int height)
    {
        var places = new List<(string Kind, Rect Button, Rect Area)>();
        foreach (var kind in new[] { "saga", "bonus", "league", "race" })
        {
            var player = kind switch
            {
                "race" => Player.AtLevel(34).WithEvents("LoadableLavaQuest").WithRaceUnderWay(),
                "league" => Player.AtLevel(35).WithEvents("TournamentLeagues"),
                _ => Player.AtLevel(30),
            };
            // No ad comes between the win and its screen.
            using var game = Journey.Launch(player.BeforeLaunch(launch => launch.Ads.FailsLoads = true) with { ScreenSize = new Vector2Int(width, height) });
            switch (kind)
            {
                case "race":
                    game.Finish(game.Sees<Game.LavaQuest.LavaQuestStartWindow>().Model.ShowCompletion);
                    game.Click("Start");
                    game.Sees<Game.LavaQuest.LavaQuestMainWindow>();
                    game.Click("Play");
                    break;
                case "league":
                    game.Joined();
                    game.OpenLevel(35);
                    break;
                default:
                    game.Play(30).Forget();
                    if (kind == "bonus")
                        game.Replay(level => level.SetBonus(true));
                    break;
            }

            game.UntilBoardIsReady();
            game.SolveBoard();
            var screen = game.Opened<WinScreen, WinScreenModel>();
            game.Wait(2);
            game.Picture($"results/win-buttons-{kind}-{width}x{height}");
            var button = screen._parts.ButtonGroup.GetAllInChildren<KitButton>().First(shown => shown.Node.ActiveInHierarchy);
            places.Add((kind, Journey.RectOf(button.Node), Journey.RectOf(screen._parts.Layout._availableArea)));
        }

        var first = places[0];
        Assert.All(places, place => Assert.True(Math.Abs(place.Button.Center.Y - first.Button.Center.Y) < 2,
            $"At {width}x{height} Continue stands at {place.Button.Center.Y:0} px on the {place.Kind} win, at {first.Button.Center.Y:0} px on the {first.Kind} win."));
        // Screen points count up from the window's foot.
        var share = (first.Button.Center.Y - first.Area.Y) / first.Area.Height;
        Assert.True(Math.Abs(share - WinScreenLayout.ButtonRowShare) < 0.01f, $"At {width}x{height} Continue stands {share:P1} up the room.");
    }
}
