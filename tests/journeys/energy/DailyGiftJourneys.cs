using Core.Fly;
using Game.DailyReward;
using Gemlace.Server;
using Newtonsoft.Json.Linq;
using Game;
using Core.UI;
using Game.EventLocations;
using Game.Offers;

namespace Gemlace.Journeys.Energy;

public sealed class DailyGiftJourneys
{
    [Fact]
    public void TheGiftsOpenOnceADayAndTheChainGoesInOrder()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true });
        game.DropAdTokens();
        game.Click("dailyreward.take");
        game.Click("Locked");
        game.SeesText("dailyreward.locked");
        var window = game.Sees<DailyRewardWindow>();
        Assert.True(window._scrollRect.Enabled);
        Assert.True(window._scrollBottomSeparator!.ActiveInHierarchy);

        game.Click("dailyreward.watch");
        game.WatchAd();
        var next = game.Find<DailyRewardChainItem>(item => item.Model == 1)!;
        game.Until(() => next._collectStateView.State == "active", "the second gift to be offered");
        Assert.True(next._lockedButton.Node.ActiveInHierarchy);
        Assert.False(next._collectButton.Node.ActiveInHierarchy);
        game.Picture("gifts/unlock", settleSeconds: 0.5);
        game.Wait(DailyRewardChainItem.UnlockOpenSeconds);
        Assert.False(next._lockedButton.Node.ActiveInHierarchy);
        Assert.True(next._collectButton.Node.ActiveInHierarchy);
        game.Picture("gifts/window", settleSeconds: 4);
        var collected = game.Find<Label>(label => label.Node.Name == "dailyreward.taken")!;
        Assert.Equal(Ink.Brown, collected.Style); // the gift's row is cream, so its word is brown
        Assert.Equal(500 + 60 + 50, game.Balance(CommonItems.Coin));

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Picture("gifts/widget");
        Assert.False(game.Shows<DailyRewardWindow>());
        Assert.Equal(3, game.Get<DailyRewardManager>().CalculateAvailableRewardsAmount());
        // The badge counts every gift of the day still to come, the chain's locked ones too.
        Assert.Equal("3", Badge());

        game.Relaunch(TimeSpan.FromHours(25));
        game.Sees<DailyRewardWindow>();
        Assert.Equal(5, game.Get<DailyRewardManager>().CalculateAvailableRewardsAmount());
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.Until(() => Badge() == "5", "the badge to count the free gift and the whole chain");

        string? Badge() => game.Find<DailyRewardWidget>()?._notificationsAmount.Target?.Text;
    }

    /// <summary>Places in the free gifts' pool: coins, energy, a trick; at the sizes where the words ran past the window.</summary>
    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(0, 400, 700)]
    [InlineData(0, 900, 700)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 540, 960)]
    public void TheFreeGiftFliesFromItsButtonSoThePlayerSeesWhatItGave(int place, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.Get<DailyRewardManager>().Profile.LastFreeReward = place;
        game.Click("dailyreward.widget");
        var window = game.Sees<DailyRewardWindow>();
        var button = window._freeGiftButton.Node.WorldRect;
        game.Click("dailyreward.take");

        FlyItemUI? icon = null;
        game.Until(() => (icon = game.Find<FlyItemUI>()) is not null, "the free gift to fly");
        var setOff = System.Numerics.Vector2.Distance(icon!.Node.Position, button.Center);
        Assert.True(setOff < 2 * button.Width, $"The gift set off {setOff:0.00} away from its button, {button.Width:0.00} wide.");
        // A trick has no counter on this screen to fly to: the words say what came, whatever it is.
        game.SeesText("dailyreward.gained");
        game.Picture($"gifts/free-flies-{place}-{width}x{height}", settleSeconds: 0.5);
        game.Wait(1.5);
        WordsLeaveTheGiftsInSight(game, window);
    }

    // The words that say what a gift gave stand whole on the screen, and cover neither the gift's own card, with the
    // timer that now counts to the next, nor any row of the chain in view, nor the window's title and close button, nor
    // the counters: "You got +60" ran past both sides of its panel, then lay over the chain's rows.
    private static void WordsLeaveTheGiftsInSight(Journey game, DailyRewardWindow window)
    {
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        Assert.True(plate.X >= screen.X && plate.XMax <= screen.XMax && plate.Y >= screen.Y && plate.YMax <= screen.YMax, $"The words {plate} run out of the window {screen}.");
        var list = Journey.RectOf(window._scrollRect.Viewport);
        var frame = window.Node.GetInChildren<DialogFrame>()!.Node;
        var parts = window._chainRewards.ActiveInstances<DailyRewardChainItem>().Select(item => ("a row of the chain", Journey.RectOf(item.Node).Intersect(list)))
            .Append(("the free gift's card", Journey.RectOf(window._freeGiftStateView.Node)))
            .Append(("the title", Journey.RectOf(frame.SelfAndDescendants().First(part => part.Name == "Title"))))
            .Append(("the close button", Journey.RectOf(frame.SelfAndDescendants().First(part => part.Name == "Close"))))
            .Concat(Scene.FindAll<ItemWidget>().Where(widget => widget.Node.ActiveInHierarchy && widget.State != WidgetState.Hidden).Select(widget => ("a counter", Journey.RectOf(widget.Node))));
        foreach (var (what, rect) in parts.Where(part => part.Item2 is { Width: > 0, Height: > 0 }))
            Assert.False(plate.Intersect(rect) is { Width: > 1, Height: > 1 }, $"The words {plate} lie over {what} {rect}.");
    }

    // In a short wide window "You got +60…" lay over the chain's row on offer and the next, its button among them, and
    // the list's last row stood cut at its foot with nothing to say that the list goes on. The words rest off the card
    // and the rows; the cut row fades out under an arrow down, which goes once the list is at its end.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void TheFreeGiftsWordsLeaveTheGiftOnOfferInSightAndTheListSaysThatItGoesOn(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true, ScreenSize = new(width, height) });
        var window = game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Wait(1);
        var sign = window.Node.GetInChildren<ChainMoreBelow>()!._sign;
        var list = Journey.RectOf(window._scrollRect.Viewport);
        var rows = window._chainRewards.ActiveInstances<DailyRewardChainItem>().Select(item => Journey.RectOf(item.Node)).ToList();
        Assert.True(rows.Min(row => row.Y) < list.Y, "The list shows all its rows: nothing to scroll to.");
        Assert.True(sign.ActiveInHierarchy, "The list's last row is cut with nothing to say that it goes on.");
        game.Picture($"gifts/list-goes-on-{width}x{height}");

        game.Click("dailyreward.take");
        game.Wait(2.1);
        game.Picture($"gifts/gained-{width}x{height}", settleSeconds: 0);
        WordsLeaveTheGiftsInSight(game, window);

        // The arrow brings the cut row up, and the wheel the rest.
        game.Wait(4);
        var before = window._scrollRect.VerticalNormalizedPosition;
        game.Click(ChainMoreBelow.ArrowName);
        game.Wait(0.5);
        Assert.True(window._scrollRect.VerticalNormalizedPosition < before - 0.1f, "The arrow down left the list where it was.");
        game.Scroll(-20, Journey.PointOf(window._scrollRect.Viewport));
        game.Wait(1.5);
        var last = Journey.RectOf(window._chainRewards.ActiveInstances<DailyRewardChainItem>().Last().Node);
        Assert.True(last.Y >= list.Y - 1, $"The last row {last} is still cut at the list's foot {list}.");
        Assert.False(sign.ActiveInHierarchy, "The list says it goes on at its end.");
        game.Picture($"gifts/list-end-{width}x{height}");
    }

    /// <summary>Players at whose day's first visit something else falls due besides the gifts, and the window it shows.</summary>
    public static TheoryData<string, Type> DueWithTheGifts => new()
    {
        { "the first offer", typeof(OfferWindow) },
        { "the first event trail", typeof(EventLocationStartPopup) },
    };

    [Theory, MemberData(nameof(DueWithTheGifts))]
    public void OnADaysFirstVisitTheGiftsAreTheOneWindowThatComesByItselfAndWhatElseIsDueComesNext(string due, Type window)
    {
        var player = due == "the first offer" ? Player.AtLevel(16).WithOffers("WelcomeKit") : Player.AtLevel(22).WithEvents("candy_trail");
        var shown = new List<string>();
        using var game = Journey.Launch(player.BeforeLaunch(journey => RootContainer.Instance.Inject(new Shown(shown, journey))) with { MeetsDailyGift = true });

        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.Wait(5);
        Assert.Equal([nameof(DailyRewardWindow)], shown);

        // The next visit, after a level, brings what waited, in the same launch; the gifts keep to their once a day.
        shown.Clear();
        game.WinTheNextLevel();
        game.Until(() => shown.Count > 0, $"{due} to show");
        game.Wait(5);
        Assert.Equal([window.Name], shown);
    }

    // A new day begins while the player is in a level. Back in the gallery after the win, the day's gifts are there as
    // the gallery comes, rather than a second or two later, when the gallery had shown the win and looked done and they
    // opened over a tap aimed at a tile. A click a second after coming home is the player's answer to the gifts, which
    // have stood long enough to be seen; the gallery then shows the win, and its tiles take clicks as before.
    [Fact]
    public void BackFromAWinOnANewDayTheGiftsComeWithTheGalleryNotOverATapAimedAtIt()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true });
        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Back();
        game.SeesNo<DailyRewardWindow>();
        game.ClickTile(12);
        game.Skip(TimeSpan.FromDays(1));
        game.WinByClicks();

        game.UntilGalleryIsBack();
        var gallery = game.Sees<Module.Game.MetaGallery.Runtime.UI.BoardView>(board => board.IsInitialized);
        game.Wait(1);
        Assert.True(game.Shows<DailyRewardWindow>(), "A second after the gallery came, the day's gifts had not come with it.");
        game.Picture("gifts/with-the-gallery", settleSeconds: 0);
        Assert.False(gallery.Node.GetAllInChildren<Module.Game.MetaGallery.Runtime.UI.LevelView>().Exists(tile => game.CanClick(tile)), "A tile takes a click from under the gifts.");

        game.ClickAt(new Vector2(10, Screen.Size.Y / 2f));
        game.SeesNo<DailyRewardWindow>();
        game.ClickTile(13);
        game.UntilBoardIsReady();
    }

    [Fact]
    public void While_an_ad_ticket_stands_in_for_the_ad_the_gifts_button_says_it_uses_one_and_then_spends_it()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true });
        var tickets = game.Balance(CommonItems.TokenAds);
        Assert.True(tickets > 0);
        game.Click("dailyreward.take");
        var first = game.Find<DailyRewardChainItem>(item => item.Model == 0)!;
        game.Until(() => first._placementView.Status == Core.Advert.AdvertStatus.Instant, "the ticket to stand in for the ad");
        // "Watch" would promise an ad that a ticket skips: the button names the ticket it spends, as every such button does.
        Assert.Contains("Ticket", Words(first));
        game.Picture("gifts/ticket");
        game.Click("ads.ticket.use");
        Assert.Equal(tickets - 1, game.Balance(CommonItems.TokenAds));

        game.DropAdTokens();
        var next = game.Find<DailyRewardChainItem>(item => item.Model == 1)!;
        game.Wait(DailyRewardChainItem.UnlockOpenSeconds);
        game.Until(() => next._placementView.Status == Core.Advert.AdvertStatus.Ready, "an ad to be ready");
        Assert.Contains("Watch", Words(next));

        static IEnumerable<string> Words(DailyRewardChainItem item) =>
            item._collectButton.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.PlainText);
    }

    [Fact]
    public void In_Spanish_in_a_small_window_the_longest_wait_fits_in_the_widget()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true, ScreenSize = new(400, 700) });
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Click("dailyreward.take");
        game.Back();
        game.UntilGalleryIsReady();

        var widget = game.Sees<DailyRewardWidget>();
        widget._stateViewContainer.State = "timer";
        widget._timer.Countdown(TimeMachine.DAY_IN_S - 30);
        game.Wait(1);
        game.Picture("gifts/widget-timer-es");
        var label = (Label)widget._timer.Target!;
        Assert.Equal("23 h 59 min", label.PlainText);
        Assert.True(label.TextBounds.Width <= label.Node.Width + 1, $"\"{label.PlainText}\" runs out of its pill.");
    }

    [Fact]
    public void SavedPlacesBeyondAShrunkPoolWrapRound()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var profile = game.Get<DailyRewardManager>().Profile;
        (profile.LastFreeReward, profile.LastChainReward) = (50, 51);

        game.Click("dailyreward.widget");
        game.Click("dailyreward.take");

        Assert.Equal(560, game.Balance(CommonItems.Coin));
    }

    [Fact]
    public void ADownloadedCopyOfTheGiftsNeverOpensTheWindowByItself()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true });
        game.Sees<DailyRewardWindow>();
        game.Back();
        game.SeesNo<DailyRewardWindow>();

        var manager = game.Get<DailyRewardManager>();
        var copy = JObject.FromObject(manager.Config);
        copy["FreeRewardCooldown"] = 1234;
        copy["AutoShowWindow"] = true;
        foreach (var chain in copy["ChainRewardsPool"]!)
            chain["Rewards"] = new JArray(chain["Rewards"]!.Take(2));
        var key = game.Get<DailyRewardSettingsCatalog>().DefaultSettings.Key;
        game.Server.Schedule.Parameters.Put(ParameterSet.Of(key, copy.ToString()));
        game.Skip(TimeSpan.FromMinutes(11));
        game.Until(() => game.Get<DailyRewardManager>().Config.FreeRewardCooldown == 1234, "the downloaded gifts");
        Assert.False(game.Get<DailyRewardManager>().Config.AutoShowWindow);

        game.Relaunch(TimeSpan.FromHours(25));
        game.Wait(3);
        Assert.Equal(1234, game.Get<DailyRewardManager>().Config.FreeRewardCooldown);
        Assert.False(game.Shows<DailyRewardWindow>());
        Assert.True(game.Get<DailyRewardManager>().IsActive);

        game.Click("dailyreward.widget");
        var window = game.Sees<DailyRewardWindow>();
        game.Wait(1);
        Assert.False(window._scrollRect.Enabled);
        Assert.False(window._scrollBottomSeparator!.ActiveInHierarchy);
        Assert.Null(game.Find<DailyRewardChainItem>(item => item.Model == 2));
    }

    // The free gift said what it paid where the chain's, paid with a ticket, only moved a counter: both fly from their
    // button and say what came, over the window, and neither brings a reward screen.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheFreeGiftAndTheChainsGiftPayAlike(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { MeetsDailyGift = true, ScreenSize = new(width, height) });
        game.Sees<DailyRewardWindow>();
        game.UntilInputIsOn();
        game.Click("dailyreward.take");
        AssertPaid("+60");

        game.Wait(4);
        game.Until(() => game.Find<TextNotice>(notice => notice.HasModel) is null, "the free gift's words to go");
        var first = game.Find<DailyRewardChainItem>(item => item.Model == 0)!;
        game.Until(() => first._placementView.Status == Core.Advert.AdvertStatus.Instant, "the ticket to stand in for the ad");
        game.Click("ads.ticket.use");
        AssertPaid("+50");
        game.Picture($"gifts/chain-gained-{width}x{height}", settleSeconds: 0.5);
        // The words stand off the row that is on offer now, the next one's button among it.
        var next = Journey.RectOf(game.Find<DailyRewardChainItem>(item => item.Model == 1)!.Node);
        var plate = Journey.RectOf(game.Sees<TextNotice>(notice => notice.HasModel)._group.Node);
        Assert.False(plate.Overlaps(next), $"The words {plate} lie over the next gift's row {next}.");

        void AssertPaid(string amount)
        {
            game.Until(() => game.Find<FlyItemUI>() is not null, $"the gift of {amount} to fly");
            game.SeesText("dailyreward.gained");
            var words = game.Sees<TextNotice>(notice => notice.HasModel).Node.GetAllInChildren<Label>().Select(label => label.PlainText);
            Assert.Contains(words, text => text.Contains(amount, StringComparison.Ordinal));
            game.Wait(1);
            Assert.False(game.Shows<RewardScreen>(), $"The gift of {amount} brought a reward screen.");
        }
    }

    /// <summary>Notes the windows that show over the gallery.</summary>
    private sealed class Shown(List<string> windows, Journey game)
    {
        [EventHandler(WindowEvent.SHOW_COMPLETION)]
        private void OnShown(WindowEvent shown)
        {
            if (game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>())
                windows.Add(shown.Window.Name);
        }
    }
}
