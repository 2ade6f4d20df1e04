using Core.UI;
using Game.DailyPicture;
using Game.DailyReward;
using Game.Offers;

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
}
