using Core.UI;
using Game.DailyPicture;
using Game.DailyReward;
using Game.Bank;
using Game.EventLocations;
using Game.Offers;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Module.Game.EventsHub;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.App;

public sealed class UnaskedWindowJourneys
{
    // The first offer loses the launch's one turn to the day's gifts; the player then plays the day's picture. Back on
    // its page after the win, a tap on a tab goes where it leads, with no offer opening over it; the offer waits for the
    // next visit.
    [Theory]
    [InlineData("main.hud.tab.home")]
    [InlineData("main.hud.tab.museum")]
    public void ATapOnATabBringsNoWindowThatThePlayerDidNotAskFor(string tab)
    {
        var shown = new List<string>();
        using var game = Journey.Launch(Player.AtLevel(21).WithOffers("WelcomeKit")
            .BeforeLaunch(_ => RootContainer.Instance.Inject(new ShownWindows(shown))) with { MeetsDailyGift = true });
        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.Wait(3);

        game.Click("main.hud.tab.daily");
        game.Click("DailyLevel_0");
        game.SeesNo<DailyPictureWindow>();
        game.WinByClicks();
        game.Sees<DailyPictureWindow>();
        game.Wait(3);
        shown.Clear();

        game.Click(tab);
        game.Wait(6);
        Assert.DoesNotContain(nameof(OfferWindow), shown);
        Assert.False(game.Shows<OfferWindow>());

        // The next visit brings it.
        if (tab != "main.hud.tab.home")
            game.Click("main.hud.tab.home");
        game.WinTheNextLevel();
        game.Sees<OfferWindow>();
    }

    // The Welcome Kit comes by itself over the gallery, under a pointer already on its way to a tile: the click that
    // lands just after the window has popped in was aimed at the tile, and is lost rather than taken by the window, on
    // its backdrop or its button. Once the window has stood a moment, its backdrop closes it as before.
    [Theory]
    [InlineData("backdrop")]
    [InlineData("button")]
    public void AWindowThatComesByItselfTakesNoClickJustAfterItHasPoppedIn(string where)
    {
        using var game = Journey.Launch(Player.AtLevel(14).WithOffers("WelcomeKit"));
        var window = game.Sees<OfferWindow>();
        game.Finish(window.Model.ShowCompletion);
        var point = where == "backdrop" ? new Vector2(10, Screen.Size.Y / 2f)
            : Journey.PointOf(window.Node.GetAllInChildren<Button>().First(button => button.Node.ActiveInHierarchy && button.Node.Name != "Close").Node);
        game.Wait(0.2);
        game.ClickAt(point, early: true);
        game.Wait(1);
        Assert.True(game.Shows<OfferWindow>() && !game.Shows<Gemlace.Platform.BillingSheet>(), $"A click on the {where} just after the Welcome Kit popped in was taken by it.");

        game.ClickAt(new Vector2(10, Screen.Size.Y / 2f));
        game.SeesNo<OfferWindow>();
    }

    // The day turns while the player is in the events' shop, with a story's goodbye due: the day's result waits for both
    // to go and comes up as the player closes the shop. Their next click, already on its way to the events' cross, falls
    // on the result's backdrop: it comes of no press of theirs, so it takes no press until it has stood a moment, and
    // its prize is paid only once it has been seen.
    [Fact]
    public void ADaysResultThatComesAsThePlayerClosesTheWindowsTakesNoClickAimedAtTheWindowBefore()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents("ExtendedPerfectLevel", "NarrativeStoryLocation", "royal_treasures")
            .AsDeveloper() with { ScreenSize = new(900, 700) });
        var (_, hub, shop, coins) = game.TurnTheDayInTheEventsShop();

        var hubCross = Journey.PointOf(hub.Close!.Node);
        game.ClickAt(Journey.PointOf(shop.Close!.Node));
        var result = game.Sees<PerfectLevelResultScreen>();
        game.Finish(result.Model.ShowCompletion);
        game.Wait(0.1);
        game.ClickAt(hubCross, early: true);
        game.Wait(1);
        Assert.True(game.Shows<PerfectLevelResultScreen>(), "A click aimed at the events' cross closed the day's result as it came up.");
        Assert.Equal(coins, game.Coins());

        // Once it has stood, its backdrop closes it and pays, as its button does.
        game.ClickAt(new Vector2(10, Screen.Size.Y / 2f));
        game.SeesNo<PerfectLevelResultScreen>();
        game.Until(() => game.Coins() > coins, "the prize");
    }

    // The trail's start window loses the launch's one turn to the day's gifts and is due on the next visit. The player
    // wins a level and, back in the gallery, presses the shop's tab before anything has come up: the shop opens, with
    // nothing over it, and the start window waits for the visit after.
    [Fact]
    public void ATabPressedAsTheGalleryComesBackAfterAWinOpensItsScreenBeforeAnyAnnouncement()
    {
        var shown = new List<string>();
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents("candy_trail")
            .BeforeLaunch(_ => RootContainer.Instance.Inject(new ShownWindows(shown))) with { MeetsDailyGift = true });
        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.Wait(3);
        game.SeesNo<EventLocationStartPopup>();

        game.ClickTile(game.Level);
        game.WinByClicks();
        game.UntilGalleryIsBack();
        // The gallery has shown what the win changed, and its bar has stood live a moment, as a player sees it settle.
        var tabs = game.Sees<SwitchMenu>();
        var liveFrames = 0;
        game.Until(() => (liveFrames = tabs.IsLive && EventSystem.Current.Enabled ? liveFrames + 1 : 0) >= Loop.FramesPerSecond / 4, "the bar to stand live");
        shown.Clear();
        game.Click("main.hud.tab.shop");
        game.Until(() => shown.Count > 0, "a window");
        Assert.Equal(nameof(BankWindow), shown[0]);
        game.Wait(4);
        Assert.DoesNotContain(nameof(EventLocationStartPopup), shown);

        // The next visit brings it.
        game.Click("main.hud.tab.home");
        game.WinTheNextLevel();
        game.Sees<EventLocationStartPopup>();
    }
}
