using Core.Items;
using Game.EmailCollection;
using Game;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.Store;
using Gemlace.Server;
using Mail = Gemlace.Journeys.Email.EmailCollectionJourneys;
using Gemlace.Journeys.Email;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Faults;

/// <summary>The e-mail service misbehaves while the player hands in an address.</summary>
public sealed class EmailServerDrill
{
    [Theory]
    [MemberData(nameof(ServerDrill.Kinds), MemberType = typeof(ServerDrill))]
    public void AFailedRegistrationIsToldTheLevelsPlayOnAndTheAddressLaterGoesThroughAndPaysOnce(string kind)
    {
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var window = Mail.OpenOnGallery(game);
        var record = game.Get<EmailCollectionManager>().Record!;
        game.Click("Consent box");
        Mail.Enter(game, window, Mail.Address);

        // What a failed request logs is no fault of the game's; what it does afterwards is.
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(ServerDrill.FaultOf(kind), "/postoffice");
            game.Click("email.main.submit");
            if (kind == "slow")
            {
                // While the answer is on its way the button waits and the window stays; the late answer is heard.
                Assert.Equal("requesting", window._submitStateViewContainer!.State);
                game.Back();
                Assert.Same(window, game.Find<EmailCollectionMainWindow>());
                game.Sees<EmailCollectionSuccessWindow>();
                game.Click("email.success.continue");
                game.SeesNo<EmailCollectionSuccessWindow>();
            }
            else
            {
                // The player is told, keeps the window and what was typed, and may give up for now.
                game.SeesText("email.error.header");
                if (kind == "down")
                    game.Picture("faults/email-service-down");
                game.Click("email.error.btn.continue");
                Assert.Same(window, game.Sees<EmailCollectionMainWindow>());
                Assert.Equal(("default", Mail.Address), (window._submitStateViewContainer!.State, window._input.Text));
                Assert.False(record.IsSubmitted);
                game.Click("Close", window.Node);
                game.SeesNo<EmailCollectionMainWindow>();
                Drill.WinALevel(game);
            }

            game.Server.Faults.Clear();
        }

        // The next day the window asks again, and the address goes through.
        if (kind != "slow")
        {
            game.Relaunch(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(1));
            game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
            window = Mail.OpenOnGallery(game);
            game.Click("Consent box");
            Mail.Enter(game, window, Mail.Address);
            game.Click("email.main.submit");
            game.Sees<EmailCollectionSuccessWindow>();
            game.Click("email.success.continue");
        }

        record = game.Get<EmailCollectionManager>().Record!;
        Assert.True(record.IsSubmitted);
        game.Until(() => Telemetry(game, "email_collection_submit").Count > 0, "the address to be told");
        Assert.Single(Telemetry(game, "email_collection_submit"));

        // The mail's link pays once, however often the game starts after it.
        var gems = game.Balance(MuseumJourneys.Gem);
        using var browser = new MailBrowser().Open(Mail.MailPage(game));
        browser.Press("Confirm");
        browser.Press("Open the game");
        game.Minimise();
        game.SeesText("email.rewards.header");
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50, "the gift");
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
        Assert.False(game.ShowsText("email.rewards.header"));
        Assert.Equal(gems + 50, game.Balance(MuseumJourneys.Gem));
        game.Until(() => Telemetry(game, "email_collection_reward").Count > 0, "the gift to be told");
        Assert.Single(Telemetry(game, "email_collection_reward"));
    }

    [Fact]
    public void ARegistrationThatIsNeverAnsweredIsGivenUpAndTheWindowCanBeClosedAgain()
    {
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        game.Credit(new PermanentPack(CommonItems.NoAds, PermanentStatuses.Owned));
        var window = Mail.OpenOnGallery(game);
        game.Click("Consent box");
        Mail.Enter(game, window, Mail.Address);

        // The service takes the address and answers nothing within the hour, as a connection lost halfway does. The
        // journey's frames wait for the transfer, so the time it takes is real time.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using (game.Expecting(""))
        {
            game.Server.Faults.Set(new Fault.Slow(TimeSpan.FromMinutes(10)), "/postoffice");
            game.Click("email.main.submit");
            game.SeesText("email.error.header");
            game.Server.Faults.Clear();
        }

        Assert.True(waited.Elapsed < TimeSpan.FromMinutes(8), $"The window waited {waited.Elapsed} for an answer that never came");
        game.Click("email.error.btn.continue");
        Assert.False(window.IsRequesting);
        Assert.False(game.Get<EmailCollectionManager>().Record!.IsSubmitted);
        game.Click("Close", window.Node);
        game.SeesNo<EmailCollectionMainWindow>();
    }

    private static List<CollectedLine> Telemetry(Journey game, string name) => game.Server.Get<TelmarkCollector>().Events(name);
}
