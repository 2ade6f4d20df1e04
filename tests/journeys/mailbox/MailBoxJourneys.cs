using Core.Fly;
using Core.Rewards;
using Game.Coupons;
using Game.ExportedContent;
using Game.MailBox;
using Game.Museum;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Quests;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.UI;
using Gemlace.Platform;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.MailBox;

public sealed class MailBoxJourneys
{
    private const string Button = "Mail box";

    [Fact]
    public void TheWelcomeGiftIsClaimedOnceAndItsMessageStaysSeen()
    {
        using var game = Launch(Player.AtLevel(25));
        CloseNotice(game);
        var button = game.Sees<MailBoxButton>();
        game.Until(() => button._stateViewContainer.State == MailBoxButton.REWARDS, "the button to show the gift", limitSeconds: 2);
        // A gift that waits is marked as new mail is, not only drawn on the envelope.
        Assert.Contains(button._look.SelfAndDescendants(), node => node.Name == "Badge" && node.ActiveInHierarchy);
        var gear = game.Sees<Game.Settings.SettingsButtonNotifier>();
        Assert.All(gear._notifications, mark => Assert.Equal(Game.Settings.SettingsButtonNotifier.UPDATE, mark.State));
        game.Picture("mailbox/button");

        // The settings' mail row is marked as the gear is.
        game.Click("Settings");
        var row = game.Sees<Game.Settings.MailNotifier>();
        Assert.All(row._notifications, mark => Assert.Equal(Game.Settings.SettingsButtonNotifier.UPDATE, mark.State));
        game.Picture("mailbox/settings-row", settleSeconds: 0.5);
        game.Back();
        game.SeesNo<Game.Settings.SettingsWindow>();

        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        // The pinned welcome first, then the newest first.
        Assert.Equal("news.welcome.title", window.Rows[0].Model.NewsMessageConfig.TitleTextKey);
        Assert.True(window.Rows[0].Model.NewsMessageConfig.Pinned);
        var starts = window.Rows.Skip(1).Select(row => row.Model.MainFrom).ToList();
        Assert.Equal(starts.OrderDescending(), starts);
        // The letters were sent one after another, so the latest stand just under the pin, in sight as the box opens,
        // and the older ones (read long ago) lie below.
        Assert.Equal(starts.Count, starts.Distinct().Count());
        Assert.Equal(
            ["news.welcome.title", "news.page.title", "news.update.title", "news.notice.title", "news.museum.title"],
            window.Rows.Select(row => row.Model.NewsMessageConfig.TitleTextKey));
        Assert.DoesNotContain(window.Rows.Skip(1), row => row.Model.NewsMessageConfig.Pinned);
        // The letter's row offers its gift inside it, with a button that opens it.
        game.Until(() => game.ShowsText("mailbox.row.gift", window.Rows[0].Node), "the gift's words on its row");
        // A letter of two gifts shows both on its row, as its window does: a chest stood for them, the picture of other prizes.
        var welcome = window.Rows[0].Model.NewsMessageConfig.Reward.Packs.Select(pack => pack.Reference).ToList();
        game.Until(() => window.Rows[0].Node.GetAllInChildren<PackView>().Where(pack => pack.Node.ActiveInHierarchy)
            .Select(pack => pack.Model.Reference).SequenceEqual(welcome), "the letter's gifts on its row");
        Assert.DoesNotContain(window.Rows[0].Node.GetAllInChildren<Image>(), image => image.Node.ActiveInHierarchy && image.Sprite == Icons.Chest);
        // The museum's letter, not yet seen, lies below the rows in view, and the list says so until it is scrolled to.
        Assert.True(window.Rows[^1].Model.Record.Notify);
        Assert.True(window._more.ActiveInHierarchy, "Nothing says that new mail lies below.");
        game.SeesText("New mail below");
        game.Picture("mailbox/list", settleSeconds: 1);
        // It lies under the list, over no letter in sight.
        var (more, sight) = (Journey.RectOf(window._more), Journey.RectOf(window._scroll.Viewport));
        Assert.False(more.Overlaps(sight), $"the marker {more} lies over the letters in sight {sight}");
        // With room between, so that it does not seem to lie on the lowest letter that the list cuts.
        var apart = Math.Max(sight.Y - more.YMax, more.Y - sight.YMax);
        Assert.True(apart >= more.Height / 2, $"the marker stands {apart:0} from the letters in sight, its height {more.Height:0}");
        // Each tap on it brings the next letter not yet seen into view, until none is left below.
        for (var tap = 0; tap < window.Rows.Count && window._more.ActiveInHierarchy; tap++)
        {
            var unseen = window.Rows.Count(row => row.Model.Record.Notify);
            game.Click("New mail below");
            Assert.True(window.Rows.Count(row => row.Model.Record.Notify) < unseen, "a tap on the marker brought no letter into view");
        }
        var foot = -window.Rows[^1].Node.AnchoredPosition.Y + MailBoxWindow.RowHeight / 2;
        Assert.InRange(foot - window._scroll.Content.AnchoredPosition.Y, 0, window._scroll.Viewport.Height + 1);
        Assert.False(window.Rows[^1].Model.Record.Notify);
        Assert.False(window._more.ActiveInHierarchy);
        window._scroll.Content.AnchoredPosition = new(window._scroll.Content.AnchoredPosition.X, 0);

        var gems = game.Get<ItemManager>().Get<ConsumablePack>(MuseumJourneys.Gem).Amount;
        // A letter with a gift shows a button that opens it, where "Open it to claim" stood with nothing to press.
        var open = window.Rows[0].Node.SelfAndDescendants().Single(node => node.Name == "Open letter");
        Assert.True(game.CanClick(open), "The welcome letter's row has no button to open it.");
        game.Click(open);
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.REWARDS, "the claim button");
        game.Picture("mailbox/message-reward", settleSeconds: 0.5);
        game.Click("mailbox.button.claim");
        game.SeesNo<NewsMessageWindow>();
        game.Until(() => game.Get<ItemManager>().Get<ConsumablePack>(MuseumJourneys.Gem).Amount == gems + 50, "the gems");
        game.Until(() => window.Rows[0].State == NewsMessageView.SEEN, "the row to be seen");
        Assert.False(game.ShowsText("mailbox.row.gift", window.Rows[0].Node), "A claimed gift is still offered on its row.");

        // A letter of words alone has its button too, where its card stood with nothing to press: the new version's
        // opens the letter, which offers the store.
        var update = window.Rows.Single(row => row.Model.NewsMessageConfig.TitleTextKey == "news.update.title");
        var read = update.Node.SelfAndDescendants().Single(node => node.Name == "Read letter");
        Assert.True(read.ActiveInHierarchy, $"The new version's row, {update.State}, has no button.");
        game.Click(read);
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.STORE, "the store's button");
        game.Back();
        game.SeesNo<NewsMessageWindow>();
        game.Until(() => update.State == NewsMessageView.SEEN, "the letter to be read");
        Assert.False(read.ActiveInHierarchy, "A letter read is still offered to be read.");

        game.Relaunch();
        CloseNotice(game, expected: false);
        game.Click(Button);
        window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        Assert.Equal(NewsMessageView.SEEN, window.Rows[0].State);
        game.Click("news.welcome.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.REWARDS_CLAIMED, "the claimed state");
        game.Picture("mailbox/message-claimed", settleSeconds: 0.5);
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        Assert.Equal(2, telmark.Events("news_show").Count(line => line["source"] == "user"));
        Assert.Single(telmark.Events("news_watch_success"), line => line["news_id"]!.StartsWith("news_welcome", StringComparison.Ordinal));
        Assert.Single(telmark.Events("news_reward_claim"));
        Assert.Equal(gems + 50, game.Get<ItemManager>().Get<ConsumablePack>(MuseumJourneys.Gem).Amount);

        // The settings window has a way into the mail box too.
        game.Click("Close", game.Find<NewsMessageWindow>()!.Node);
        game.Click("Close", game.Find<MailBoxWindow>()!.Node);
        game.SeesNo<MailBoxWindow>();
        game.Click("Settings");
        game.Sees<Game.Settings.SettingsWindow>();
        game.Click("settings.mailbox");
        game.Sees<MailBoxWindow>();
    }

    [Fact]
    public void ANewcomerWhoWinsLevelTwentyTakesTheWelcomeGiftFromItsLetterOnce()
    {
        using var game = Launch(Player.AtLevel(20));
        game.UntilGalleryIsReady();
        Assert.False(game.CanClick(Button));
        game.ClickTile(game.Level);
        game.SolveBoard();
        // Interstitials begin with this win, and the break pays a few coins.
        game.Until(() => game.ShowsAd || game.CanClick("win.home"), "the interstitial or the way home");
        if (game.ShowsAd)
        {
            game.WatchAd();
            game.Click("Collect");
        }

        game.Click("win.home");
        CloseNotice(game);

        var (gems, coins) = (game.Balance(MuseumJourneys.Gem), game.Balance(CommonItems.Coin));
        game.Click(Button);
        game.Sees<MailBoxWindow>();
        game.Click("news.welcome.title");
        var letter = game.Sees<NewsMessageWindow>();
        game.Until(() => letter.State == NewsMessageWindow.REWARDS, "the claim button");
        var gift = letter._rewards.Node.WorldRect;
        game.Click("mailbox.button.claim");

        // The gift leaves from the letter's own row of rewards, not from the foot of the screen.
        FlyItemUI? icon = null;
        game.Until(() => (icon = game.Find<FlyItemUI>()) is not null, "the gift to fly");
        var setOff = Vector2.Distance(icon!.Node.Position, gift.Center);
        Assert.True(setOff < gift.Width / 2, $"The gift set off {setOff:0.00} away from the letter's rewards, {gift.Width:0.00} wide.");
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50 && game.Balance(CommonItems.Coin) == coins + 200, "the gift");

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal((gems + 50, coins + 200), (game.Balance(MuseumJourneys.Gem), game.Balance(CommonItems.Coin)));
        game.Click(Button);
        game.Sees<MailBoxWindow>();
        game.Click("news.welcome.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.REWARDS_CLAIMED, "the claimed letter");
        Assert.False(game.CanClick("mailbox.button.claim"));
    }

    [Fact]
    public void TheNoticeOpensByItselfOnceAndItsOkCompletesIt()
    {
        using var game = Launch(Player.AtLevel(25));
        var notice = game.Sees<NewsMessageWindow>();
        Assert.True(notice.Model.MessageModel.NewsMessageConfig.AutoOpen);
        Assert.True(game.Log.Contains("[ActionQueue] Execute: NewsMessageQueueAction"), "The notice takes its turn in the queue.");
        game.Picture("mailbox/notice", settleSeconds: 0.5);
        game.Click("Close", notice.Node);
        game.SeesNo<NewsMessageWindow>();

        // The next visit does not spend its one unasked window on it again.
        game.Relaunch();
        game.Wait(2);
        Assert.False(game.Shows<NewsMessageWindow>());

        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        // Newer letters stand over it.
        game.ScrollUntilClickable("news.notice.title", window._scroll);
        game.Click("news.notice.title");
        game.Sees<NewsMessageWindow>();
        // Unlike the other letters, which stay read until their time is up, the notice leaves once answered: it says so.
        game.SeesText("This note leaves your mail once you press OK.");
        game.Click("button.ok");
        game.Until(() => window.Rows.Count == 4, "the notice to leave the list");
        game.Wait(2.5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("news_fulfill"), line => line["news_type"] == "special");

        // The museum's message leads into the museum and closes the mail box. The mail comes after the museum has opened
        // and the player has been shown in, so the letter speaks of building it rather than announcing it as news.
        game.ScrollUntilClickable("news.museum.title", window._scroll);
        game.Click("news.museum.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.LINK, "the museum's button");
        game.Picture("mailbox/message-event", settleSeconds: 0.5);
        Assert.False(game.ShowsText("is open"), "The letter announces the museum's opening to a player who has met it.");
        game.Click("mailbox.button.link");
        game.Sees<MuseumWindow>();
        game.SeesNo<MailBoxWindow>();

        game.Relaunch();
        game.Click(Button);
        window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 4, "the messages");
        Assert.DoesNotContain(window.Rows, row => row.Model.NewsMessageConfig.AutoOpen);
    }

    [Fact]
    public void TheWebMessageOpensItsPageOnlyOnlineAndThenOffersItsCoins()
    {
        using var game = Launch(Player.AtLevel(25));
        CloseNotice(game);
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        // The rows in view as the box opens are new no more, though they show their mark for this visit.
        Assert.True(window.Rows.Take(2).All(row => !row.Model.Record.Notify), "The rows in view are no longer new.");
        game.ScrollUntilClickable("news.page.title", window._scroll);
        Assert.True(window.Rows.Take(2).All(row => !row.Model.Record.Notify), "The rows in view are no longer new.");
        game.Click("news.page.title");
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.LINK_REWARDS, "the link button");
        game.Picture("mailbox/message-link", settleSeconds: 0.5);
        var row = window.Rows.Single(row => row.Model == message.Model.MessageModel);
        Assert.False(row._notice.ActiveSelf, "A letter read is not marked new.");


        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = false;
        game.Click("mailbox.button.link");
        game.SeesText("nointernet.header");
        Assert.False(message.Model.MessageModel.Record.LinkOpened);
        game.Click("button.ok");
        PlatformServices.Get<DeviceStandIn>().IsNetworkReachable = true;

        game.Click("mailbox.button.link");
        game.SeesNo<NewsMessageWindow>();
        Assert.Contains(game.Host.OpenedUrls, url => url.EndsWith("/static/news", StringComparison.Ordinal));
        game.Click("news.page.title");
        message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.REWARDS, "the claim button");
        game.Picture("mailbox/message-link-reward", settleSeconds: 0.5);

        game.Click("Close", message.Node);
        game.SeesNo<NewsMessageWindow>();
        game.ScrollUntilClickable("news.update.title", window._scroll);
        game.Click("news.update.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.STORE, "the store button");
        game.Picture("mailbox/message-store", settleSeconds: 0.5);
    }

    [Fact]
    public void AWebPageThatNoBrowserOpensLeavesTheLetterUpWithItsCoinsToClaim()
    {
        using var game = Launch(Player.AtLevel(25));
        CloseNotice(game);
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        game.ScrollUntilClickable("news.page.title", window._scroll);
        game.Click("news.page.title");
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.LINK_REWARDS, "the link button");

        // The letter stays up with its coins to claim, and says for as long as it stays that the page did not open and
        // where it is, its address copied.
        game.Host.HasBrowser = false;
        game.Click("mailbox.button.link");
        game.Until(() => message.State == NewsMessageWindow.REWARDS, "the claim button");
        game.Wait(10);
        game.SeesText("link.copied");
        Assert.True(message._unopened.Node.ActiveInHierarchy);
        // What was copied opens here: the local server's own address of the page, which serves it.
        var copied = new Uri(game.Host.Clipboard);
        Assert.True(copied.IsLoopback, copied.AbsoluteUri);
        Assert.Equal(new Uri(game.Host.OpenedUrls[^1]).AbsolutePath, copied.AbsolutePath);
        using (var browser = new Email.MailBrowser())
            Assert.Contains("<html", browser.Open(copied.AbsoluteUri).Page, StringComparison.OrdinalIgnoreCase);
        Assert.False(game.Shows<TextNotice>());
        Assert.True(game.Shows<NewsMessageWindow>());
        game.Picture("mailbox/message-link-unopened", settleSeconds: 0.5);
        var coins = game.Coins();
        game.Click("mailbox.button.claim");
        game.SeesNo<NewsMessageWindow>();
        game.CollectAll();
        game.Until(() => game.Coins() > coins, "the letter's coins");
    }

    [Fact]
    public void AStorePageThatNoBrowserOpensLeavesTheUpdateLetterUpSayingWhereItIs()
    {
        using var game = Launch(Player.AtLevel(25) with { ScreenSize = new(900, 700) });
        CloseNotice(game);
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        game.ScrollUntilClickable("news.update.title", window._scroll);
        game.Click("news.update.title");
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.STORE, "the store button");

        // As with a letter's page, the letter stays and says that the page did not open, and where it is.
        game.Host.HasBrowser = false;
        game.Click("mailbox.button.update");
        game.Until(() => message._unopened.Node.ActiveInHierarchy, "the letter to say the page did not open");
        game.Wait(10);
        Assert.True(game.Shows<NewsMessageWindow>(), "The letter closed with no word of the page that did not open.");
        Assert.True(message._unopened.Node.ActiveInHierarchy);
        Assert.False(game.Shows<TextNotice>());
        Assert.True(game.ShowsText("link.copied") || game.ShowsText("link.unopened"), "The letter does not say where the page is.");
        // What it copies opens on this machine: the store's page that the local server keeps.
        var copied = new Uri(game.Host.Clipboard);
        Assert.True(copied.IsLoopback, copied.AbsoluteUri);
        using (var browser = new Email.MailBrowser())
            Assert.Contains("update it", browser.Open(copied.AbsoluteUri).Page, StringComparison.Ordinal);
        game.Picture("mailbox/message-store-unopened", settleSeconds: 0.5);
        game.Click("Close", message.Node);
        game.SeesNo<NewsMessageWindow>();

        // With a browser the page opens and the letter goes.
        game.Host.HasBrowser = true;
        game.Click("news.update.title");
        message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.STORE, "the store button");
        Assert.False(message._unopened.Node.ActiveInHierarchy);
        var opened = game.Host.OpenedUrls.Count;
        game.Click("mailbox.button.update");
        game.SeesNo<NewsMessageWindow>();
        Assert.Equal(opened + 1, game.Host.OpenedUrls.Count);
    }

    [Fact]
    public void AGiftWhoseFlightIsCutShortIsOfferedAgainAndPaidOnce()
    {
        using var game = Launch(Player.AtLevel(25));
        CloseNotice(game);
        var gems = game.Balance(MuseumJourneys.Gem);
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        game.Click("news.welcome.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.REWARDS, "the claim button");
        game.Click("mailbox.button.claim");
        // Killed while the gems are on their way, once the claim has been saved.
        game.Until(() => game.Find<FlyItemUI>() is not null, "the gems to fly");
        game.KillAndRelaunch();

        // The gift was stored before it flew: whatever of it the kill cut short is paid after the relaunch, once.
        game.UntilGalleryIsReady();
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50, "the gift");
        var welcome = game.Get<MailBoxManager>().GetActiveMessageModels().Single(model => model.NewsMessageConfig.Pinned);
        Assert.True(welcome.Record.RewardClaimed);
        game.Relaunch();
        game.Wait(3);
        Assert.False(game.Shows<RewardScreen>());
        Assert.Equal(gems + 50, game.Balance(MuseumJourneys.Gem));
    }

    [Fact]
    public void TheNoticeTakesOneVisitAndTheCouponsStartWindowTheNext()
    {
        var start = Player.AtLevel(38).StartUtc.AddHours(-1);
        using var game = Journey.Launch(Player.AtLevel(38).WithEvents(LoadableNewsMessageConfig.Supertype, LoadableCouponConfig.Supertype)
            .BeforeLaunch(journey => journey.Server.Schedule.Loadable.Edit("coupon_coins", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableCouponModel>();
        game.NoAds();

        // Each visit brings one window that the player did not ask for, and each of the two comes once.
        var shown = new List<string>();
        for (var visit = 0; visit < 2; visit++)
        {
            if (visit > 0)
                game.WinTheNextLevel();
            game.Until(() => game.Shows<NewsMessageWindow>() || game.Shows<CouponWindow>(), "the visit's window");
            game.Wait(1);
            if (game.Find<NewsMessageWindow>() is { } notice)
            {
                shown.Add("notice");
                game.Click("Close", notice.Node);
                game.SeesNo<NewsMessageWindow>();
            }
            else
            {
                shown.Add("coupon");
                game.Click("coupon.main.ok");
                game.SeesNo<CouponWindow>();
            }

            game.Wait(2);
            Assert.False(game.Shows<NewsMessageWindow>() || game.Shows<CouponWindow>(), "A second unasked window came on one visit.");
        }

        Assert.Equal(["coupon", "notice"], shown.Order());
        game.WinTheNextLevel();
        game.Wait(3);
        Assert.False(game.Shows<NewsMessageWindow>() || game.Shows<CouponWindow>(), "A window came back.");
    }

    [Fact]
    public void AMessageForTheMuseumWaitsForTheMuseumAndMarksNothingMeanwhile()
    {
        using var game = Journey.Launch(Player.AtLevel(15).WithEvents(LoadableNewsMessageConfig.Supertype));
        var manager = game.Get<MailBoxManager>();
        game.Until(() => game.Get<LCManager>().GetModels<LoadableNewsMessageModel>().Count >= 5, "the messages to arrive");
        var messages = game.Get<LCManager>().GetModels<LoadableNewsMessageModel>();
        var museum = messages.Single(model => model.NewsMessageConfig.Type == NewsType.Event);
        Assert.False(museum.IsTargetEventActive);
        Assert.DoesNotContain(museum, manager.GetActiveMessageModels());

        // With every other message read and claimed, the unread museum message leaves no mark.
        foreach (var other in messages.Where(model => model != museum))
        {
            other.Record.MessageSeen = true;
            if (other.HasRewards)
                other.Record.ClaimReward();
        }

        Assert.False(museum.Record.MessageSeen);
        Assert.False(manager.HasUnseenMessage());
        Assert.False(manager.HasMessageWithUnclaimedReward());
    }

    [Fact]
    public void MessagesThatArriveBeforeTheMailBoxsLevelLeaveTheSettingsButtonUnmarked()
    {
        using var game = Journey.Launch(Player.AtLevel(15).WithEvents(LoadableNewsMessageConfig.Supertype));
        game.Until(() => game.Get<LCManager>().GetModels<LoadableNewsMessageModel>().Count >= 5, "the messages to arrive");
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.True(game.Get<MailBoxManager>().HasUnseenMessage());
        Assert.False(game.Find<MailBoxButton>() is { IsOffered: true });
        var gear = game.Sees<Game.Settings.SettingsButtonNotifier>();
        Assert.All(gear._notifications, mark => Assert.Equal(Game.Settings.SettingsButtonNotifier.NO_UPDATE, mark.State));
    }

    // The letter under the pointer grew over the ones beside it: it lights its rim in its own place instead.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void TheLetterUnderThePointerLightsUpInItsPlace(int width, int height)
    {
        using var game = Launch(Player.AtLevel(25) with { ScreenSize = new Vector2Int(width, height) });
        CloseNotice(game);
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        game.Finish(window.Model.ShowCompletion);
        game.Wait(0.5);
        var (first, second) = (Card(window.Rows[0]), Card(window.Rows[1]));
        var before = (Journey.RectOf(first.Node), Journey.RectOf(second.Node));
        var rim = second.Tone;
        game.PointAt(Journey.RectOf(second.Node).Center);
        game.Wait(0.5);
        game.Picture($"mailbox/row-under-pointer-{width}x{height}");
        Assert.Equal(before, (Journey.RectOf(first.Node), Journey.RectOf(second.Node)));
        Assert.NotEqual(rim, second.Tone);
        Assert.Equal(rim, first.Tone);

        static Slab Card(NewsMessageView row) => row.Node.GetAllInChildren<Slab>().First(slab => slab.Node.Name == "Card");
    }

    [Fact]
    public void AnEmptyMailBoxSaysSo()
    {
        using var game = Journey.Launch(Player.AtLevel(25));
        game.UntilGalleryIsReady();
        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Finish(window.Model.ShowCompletion);
        Assert.Empty(window.Rows);
        Assert.True(window._empty.ActiveInHierarchy);
        game.Picture("mailbox/empty", settleSeconds: 0.5);
        game.Wait(2.5);
        Assert.Single(game.Server.Get<TelmarkCollector>().Events("news_show"), line => line["source"] == "user");
    }

    [Fact]
    public void BelowItsLevelThereIsNoMailBox()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Wait(2.5);
        Assert.False(game.CanClick(Button));
        Assert.False(game.Shows<NewsMessageWindow>());
        game.Click("Settings");
        game.Sees<Game.Settings.SettingsWindow>();
        Assert.False(game.CanClick("settings.mailbox"));
    }

    public static readonly TheoryData<string, int, int> SpanishWindows = SpanishSizes.Each("list", "message");

    [Theory]
    [MemberData(nameof(SpanishWindows))]
    public void TheMailBoxInSpanishKeepsItsTextsInTheirBoxes(string window, int width, int height)
    {
        using var game = Launch(Player.AtLevel(25) with { Language = "es", ScreenSize = new(width, height) });
        CloseNotice(game);
        game.Click(Button);
        var list = game.Sees<MailBoxWindow>();
        game.Until(() => list.Rows.Count == 5, "the messages");
        Node root = list.Node;
        if (window == "message")
        {
            game.Click("news.welcome.title");
            root = game.Sees<NewsMessageWindow>().Node;
        }

        game.Picture($"spanish/mailbox/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    // Back in the gallery, whatever waits there for the player.
    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player.WithEvents(LoadableNewsMessageConfig.Supertype));
        game.Until(() => game.Get<MailBoxManager>().GetActiveMessageModels().Count >= 2, "the messages to arrive");
        return game;
    }

    private static void CloseNotice(Journey game, bool expected = true)
    {
        if (expected)
            game.Sees<NewsMessageWindow>();
        if (game.Find<NewsMessageWindow>() is { } notice)
        {
            game.Click("Close", notice.Node);
            game.SeesNo<NewsMessageWindow>();
        }
    }
}
