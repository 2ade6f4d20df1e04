using Game.EmailCollection;
using Gemlace.Journeys.Store;
using Gemlace.Platform;
using Gemlace.Server;

namespace Game.Journeys;

public sealed class EmailCollectionJourneys
{
    private const string Address = "ann.lee@example.com";

    [Fact]
    public void TheAddressIsConfirmedFromItsMailAndThatPaysOnce()
    {
        using var game = Journey.Launch(Player.AtLevel(47));
        var window = OpenOnGallery(game);
        game.Picture("email/main");
        game.Until(() => Telmark(game).Events("email_collection_show").Count == 1, "the showing to be tracked");
        Assert.Equal("1", Telmark(game).Events("email_collection_show")[0]["number_show"]);

        // A trailing space goes when editing ends; without consent the box is marked and a notice says why.
        Enter(game, window, Address + " ");
        Assert.Equal(Address, window._input.Text);
        game.Click("email.main.submit");
        Assert.Equal("false", window._consentHighlightedStateViewContainer!.State);
        Assert.Equal("true", window._textFieldHighlightStateViewContainer!.State);
        game.SeesText("email.main.error.consent");
        game.Picture("email/main-no-consent", settleSeconds: 0.3);

        game.Click("Consent box");
        Assert.Equal("true", window._consentStateViewContainer!.State);
        game.Click("email.main.submit");
        Assert.Equal("requesting", window._submitStateViewContainer!.State);
        game.Sees<EmailCollectionSuccessWindow>();
        game.SeesNo<EmailCollectionMainWindow>();
        game.Picture("email/success");
        game.Until(() => Telmark(game).Events("email_collection_submit").Count == 1, "the submission to be tracked");
        Assert.Equal(Address, Telmark(game).Events("email_collection_submit")[0]["email"]);
        game.Click("email.success.continue");
        game.SeesNo<EmailCollectionSuccessWindow>();

        // The player reads the mail in the browser, confirms it, and follows its link back into the game.
        var page = MailPage(game);
        Assert.Contains(Address, game.ReadPage(page), StringComparison.Ordinal);
        Assert.Contains(PostOfficeService.ConfirmationLink, Press(page), StringComparison.Ordinal);
        var (gems, coins) = (game.Balance(CommonItems.Gem), game.Coins());
        Press(page + "/open");
        game.Minimise();
        game.SeesText("email.rewards.header");
        game.Picture("email/reward");
        game.CollectAll();
        game.Until(() => game.Balance(CommonItems.Gem) == gems + 50 && game.Coins() == coins + 500, "the gift");
        Assert.True(game.Get<EmailCollectionManager>().Record!.IsConfirmed);

        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
        Assert.False(game.Shows<EmailCollectionMainWindow>());
        Assert.True(game.Log.Contains("[EmailCollectionManager] Email is confirmed/submitted! True/True"));

        Press(page + "/open");
        game.Minimise();
        game.Until(() => game.Log.Entries.Any(entry => entry.Message.Contains("already executed", StringComparison.Ordinal)), "the link to be refused");
        game.Wait(1);
        Assert.False(game.ShowsText("email.rewards.header"));
        Assert.Equal((gems + 50, coins + 500), (game.Balance(CommonItems.Gem), game.Coins()));
        Assert.Single(Telmark(game).Events("email_collection_reward"));
    }

    // The window waits for a change between real screens: back from a level into the gallery.
    private static EmailCollectionMainWindow OpenOnGallery(Journey game)
    {
        game.UntilGalleryIsReady();
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.Shows<RewardScreen>() && game.CanClick("Collect"))
                game.Click("Collect");
            return game.CanClick("win.home");
        }, "the win screen's button");
        game.Click("win.home");
        return game.Sees<EmailCollectionMainWindow>();
    }

    private static void Enter(Journey game, EmailCollectionMainWindow window, string text)
    {
        game.Click(window._input.Node);
        game.Type(text);

        // A tap beside the field ends the editing.
        var body = window.Node.GetAllInChildren<Label>().First(label => label.PlainText.StartsWith("Leave us", StringComparison.Ordinal));
        game.ClickAt(Journey.PointOf(body.Node));
    }

    private static string MailPage(Journey game) =>
        game.Server.Get<PostOfficeService>().MailPage(game.Server.Address.ToString().TrimEnd('/'), game.Get<IProfileManager>().UserID)
        ?? throw game.Failure("No mail was sent.");

    private static string Press(string url)
    {
        using var browser = new HttpClient();
        using var response = browser.Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent([]) }).EnsureSuccessStatusCode();
        using var reader = new StreamReader(response.Content.ReadAsStream());
        return reader.ReadToEnd();
    }

    private static TelmarkCollector Telmark(Journey game) => game.Server.Get<TelmarkCollector>();
}
