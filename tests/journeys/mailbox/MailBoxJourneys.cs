using Game.MailBox;
using Game.Museum;
using Gemlace.Journeys.UI;
using Gemlace.Platform;
using Gemlace.Server;

namespace Game.Journeys;

public sealed class MailBoxJourneys
{
    private const string Button = "Mail box";

    [Fact]
    public void TheWelcomeGiftIsClaimedOnceAndItsMessageStaysSeen()
    {
        using var game = Launch(Player.AtLevel(25));
        CloseNotice(game);
        var button = game.Sees<MailBoxButton>();
        game.Until(() => button._stateViewContainer.State == MailBoxButton.REWARDS, "the button to show the gift");
        game.Picture("mailbox/button");

        game.Click(Button);
        var window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        Assert.Equal("news.welcome.title", window.Rows[0].Model.NewsMessageConfig.TitleTextKey);
        game.Picture("mailbox/list", settleSeconds: 1);

        var gems = game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Gem).Amount;
        game.Click("news.welcome.title");
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.REWARDS, "the claim button");
        game.Picture("mailbox/message-reward", settleSeconds: 0.5);
        game.Click("mailbox.button.claim");
        game.SeesNo<NewsMessageWindow>();
        game.Until(() => game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Gem).Amount == gems + 50, "the gems");
        game.Until(() => window.Rows[0].State == NewsMessageView.SEEN, "the row to be seen");

        game.Relaunch();
        CloseNotice(game, expected: false);
        game.Click(Button);
        window = game.Sees<MailBoxWindow>();
        game.Until(() => window.Rows.Count == 5, "the messages");
        Assert.Equal(NewsMessageView.SEEN, window.Rows[0].State);
        game.Click("news.welcome.title");
        game.Until(() => game.Sees<NewsMessageWindow>().State == NewsMessageWindow.REWARDS_CLAIMED, "the claimed state");
        game.Wait(2.5);
        var telmark = game.Server.Get<TelmarkCollector>();
        Assert.Single(telmark.Events("news_watch_success"), line => line["news_id"]!.StartsWith("news_welcome", StringComparison.Ordinal));
        Assert.Single(telmark.Events("news_reward_claim"));
        Assert.Equal(gems + 50, game.Get<ItemManager>().Get<ConsumablePack>(CommonItems.Gem).Amount);

        // The settings window has a way into the mail box too.
        game.Click("Close", game.Find<NewsMessageWindow>()!.Node);
        game.Click("Close", game.Find<MailBoxWindow>()!.Node);
        game.SeesNo<MailBoxWindow>();
        game.Click("Settings");
        game.Sees<Settings.SettingsWindow>();
        game.Click("settings.mailbox");
        game.Sees<MailBoxWindow>();
    }

    [Fact]
    public void TheNoticeOpensByItselfOnceAndItsOkCompletesIt()
    {
        using var game = Launch(Player.AtLevel(25));
        var notice = game.Sees<NewsMessageWindow>();
        Assert.True(notice.Model.MessageModel.NewsMessageConfig.AutoOpen);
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
        game.Click("news.notice.title");
        game.Sees<NewsMessageWindow>();
        game.Click("button.ok");
        game.Until(() => window.Rows.Count == 4, "the notice to leave the list");

        // The museum's message leads into the museum and closes the mail box.
        game.Click("news.museum.title");
        game.Sees<NewsMessageWindow>();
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
        game.ScrollUntilClickable("news.page.title", window._scroll);
        Assert.True(window.Rows.Take(2).All(row => !row.Model.Record.Notify), "The rows in view are no longer new.");
        game.Click("news.page.title");
        var message = game.Sees<NewsMessageWindow>();
        game.Until(() => message.State == NewsMessageWindow.LINK_REWARDS, "the link button");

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
    }

    [Fact]
    public void BelowItsLevelThereIsNoMailBox()
    {
        using var game = Launch(Player.AtLevel(15));
        game.Wait(2.5);
        Assert.False(game.CanClick(Button));
        Assert.False(game.Shows<NewsMessageWindow>());
        game.Click("Settings");
        game.Sees<Settings.SettingsWindow>();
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
