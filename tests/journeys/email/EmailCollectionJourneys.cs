/*
 * Follows the e-mail gift from its window through the server's mail and confirmation link to the
 * reward, and through the cases that hold it back. Most journeys win a level to make the window
 * open on the return to the gallery, type an address with Enter and submit it; others call the
 * manager or hand the game a link directly. The gift must be paid once, so gems and coins are read
 * before the link is followed and compared afterwards, often across a relaunch.
 * EmailCollectionManager's record holds the state the tests check: submitted, confirmed, reward
 * pending and number of showings. The last part opens the feature's windows through ShowWindow and
 * checks their wording and layout.
 */
using Game.CoreKernel.Gemlace;
using Game.EmailCollection;
using Gemlace.Journeys.Tricks;
using Gemlace.Journeys.Services;
using Gemlace.Journeys.Store;
using Gemlace.Journeys.UI;
using Gemlace.Platform;
using Gemlace.Server;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Email;

public sealed class EmailCollectionJourneys
{
    /// <summary>
    /// Written in small letters, which the clean-up journey relies on when it sends the same
    /// address in capitals.
    /// </summary>
    internal const string Address = "ann.lee@example.com";

    [Fact]
    public void TheAddressIsConfirmedFromItsMailAndThatPaysOnce()
    {
        // The full path: submit, read the mail, confirm, return to the game, collect. Afterwards
        // the window must stay away and the same link must be refused.
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        var window = OpenOnGallery(game);
        game.Picture("email/main");
        game.Until(() => Telmark(game).Events("email_collection_show").Count == 1, "the showing to be tracked");
        Assert.Equal("1", Telmark(game).Events("email_collection_show")[0]["number_show"]);

        // A trailing space goes when editing ends; without consent the box is marked and a notice says why.
        Enter(game, window, Address + " ");
        Assert.Equal(Address, window._input.Text);
        game.Click("email.main.submit");
        // These highlight states tell whether a part is valid, so "false" is the marked one. Here
        // the consent is missing and the address is good; the journey with a bad address expects
        // the reverse.
        Assert.Equal("false", window._consentHighlightedStateViewContainer!.State);
        Assert.Equal("true", window._textFieldHighlightStateViewContainer!.State);
        game.SeesText("email.main.error.consent");
        game.Picture("email/main-no-consent", settleSeconds: 0.3);

        game.Click("Consent box");
        Assert.Equal("true", window._consentStateViewContainer!.State);
        game.Click("email.main.submit");
        // Read straight after the click, because this state lasts only while the request is under
        // way.
        Assert.Equal("requesting", window._submitStateViewContainer!.State);
        game.Sees<EmailCollectionSuccessWindow>();
        game.SeesNo<EmailCollectionMainWindow>();
        // The consent's notice floats out as the window opens: the picture waits for it to go.
        game.Picture("email/success", settleSeconds: 1.5);
        game.Until(() => Telmark(game).Events("email_collection_submit").Count == 1, "the submission to be tracked");
        Assert.Equal(Address, Telmark(game).Events("email_collection_submit")[0]["email"]);
        game.Click("email.success.continue");
        game.SeesNo<EmailCollectionSuccessWindow>();

        // The player reads the mail in the browser, confirms it, and follows its link back into the game.
        using var browser = new MailBrowser().Open(MailPage(game));
        Assert.StartsWith("<!doctype html>", browser.Page, StringComparison.Ordinal);
        Assert.Contains("<main>", browser.Page, StringComparison.Ordinal);
        Assert.Contains(Address, browser.Page, StringComparison.Ordinal);
        browser.Press("Confirm");
        Assert.Contains("Address confirmed", browser.Page, StringComparison.Ordinal);
        Assert.Contains(PostOfficeService.ConfirmationLink, browser.Links);
        // Taken before the link is followed, so that the 50 gems and 500 coins can only come from
        // the gift.
        var (gems, coins) = (game.Balance(MuseumJourneys.Gem), game.Coins());
        browser.Press("Open the game");
        Assert.Contains("Back to the game", browser.Page, StringComparison.Ordinal);
        // Plays the player's return from the browser; the reward is looked for only after it.
        game.Minimise();
        game.SeesText("email.rewards.header");
        game.Picture("email/reward");
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50 && game.Coins() == coins + 500, "the gift");
        Assert.True(game.Get<EmailCollectionManager>().Record!.IsConfirmed);

        game.Relaunch();
        game.UntilGalleryIsReady();
        // Waits one second beyond the feature's own delay, so that the window has had its chance
        // to open and its absence means something.
        game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
        Assert.False(game.Shows<EmailCollectionMainWindow>());
        Assert.True(game.Log.Contains("[EmailCollectionManager] Email is confirmed/submitted! True/True"));

        // Back on the mail's page, the player opens the game a second time.
        browser.Open(MailPage(game)).Press("Open the game");
        game.Minimise();
        // The refusal is awaited first. Checking for the missing reward any earlier could pass
        // merely because the link had not been handled yet.
        game.Until(() => game.Log.Entries.Any(entry => entry.Message.Contains("already executed", StringComparison.Ordinal)), "the link to be refused");
        game.Wait(1);
        Assert.False(game.ShowsText("email.rewards.header"));
        Assert.Equal((gems + 50, coins + 500), (game.Balance(MuseumJourneys.Gem), game.Coins()));
        // Tracked once over both launches, which shows that the second opening paid nothing.
        Assert.Single(Telmark(game).Events("email_collection_reward"));
    }

    [Fact]
    public void TheWaitingWindowOpensTheInboxAndAConfirmationIsPaidWhileTheGameKeepsTheFocus()
    {
        // Here the game never leaves the foreground, so it has to learn of the confirmation by
        // asking the server itself.
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        var window = OpenOnGallery(game);
        Enter(game, window, Address);
        game.Click("Consent box");
        game.Click("email.main.submit");
        var waiting = game.Sees<EmailCollectionSuccessWindow>();
        // Lets the window finish opening before its picture is taken and its button is used.
        game.Finish(waiting.Model.ShowCompletion);
        game.Picture("email/success-inbox", settleSeconds: 1.5);

        // Without a browser the waiting window itself gives the inbox's long address, copied, in words of their full size
        // that break inside it, for as long as the player waits: no notice comes and goes over it.
        game.Host.HasBrowser = false;
        game.Click("email.success.inbox");
        game.SeesText("link.copied");
        game.Wait(10);
        var words = waiting._unopened.Node.Require<Label>();
        Assert.True(words.Node.ActiveInHierarchy);
        // The clipboard must hold the real address of the inbox, while the label is only asked to
        // mention it.
        Assert.Contains("/postoffice/inbox/", game.Host.Clipboard, StringComparison.Ordinal);
        Assert.Contains("inbox", words.Text, StringComparison.Ordinal);
        Assert.Equal(words.FontSize, words.FittedFontSize);
        Assert.False(game.Shows<TextNotice>());
        game.Picture("email/inbox-unopened", settleSeconds: 1.2);
        game.Host.HasBrowser = true;

        // The browser gets the address's inbox, which leads to the mail.
        game.Click("email.success.inbox");
        game.Until(() => game.Host.OpenedUrls.Any(url => url.Contains("/postoffice/inbox/", StringComparison.Ordinal)), "the inbox to open");
        using var browser = new MailBrowser().Open(game.Host.OpenedUrls.Last());
        Assert.Contains(Address, browser.Page, StringComparison.Ordinal);
        // Single also demands that the inbox holds just one link to a mail. The link is relative,
        // so it is resolved against the page's own address before it is opened.
        var mail = browser.Links.Single(link => link.Contains("../mail/", StringComparison.Ordinal));
        var (gems, coins) = (game.Balance(MuseumJourneys.Gem), game.Coins());
        browser.Open(new Uri(browser.Address, mail).ToString()).Press("Confirm");
        Assert.Contains("Your gift is waiting in the game", browser.Page, StringComparison.Ordinal);

        // Confirming is all it takes: the game never loses the focus, and still finds the confirmation within a few
        // seconds; the wait is over.
        game.Wait(ConfirmationLinkInbox.WatchSeconds + 1);
        game.SeesText("email.rewards.header");
        game.SeesNo<EmailCollectionSuccessWindow>();
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50 && game.Coins() == coins + 500, "the gift");
        // Once the gift is paid the asking must stop: the count of requests has to stay the same
        // over three more intervals.
        var asked = game.Server.Requests.Count(call => call.Path.Contains("/email/links", StringComparison.Ordinal));
        game.Wait(ConfirmationLinkInbox.WatchSeconds * 3);
        Assert.Equal(asked, game.Server.Requests.Count(call => call.Path.Contains("/email/links", StringComparison.Ordinal)));
        Assert.Equal((gems + 50, coins + 500), (game.Balance(MuseumJourneys.Gem), game.Coins()));
        Assert.Single(Telmark(game).Events("email_collection_reward"));
    }

    [Fact]
    public void AConfirmationLinkThatLaunchesTheGamePaysOnEnteringTheGalleryOnce()
    {
        // The link has to be in place before the launch, as the game meets it while starting.
        var player = Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName).BeforeLaunch(_ => PlatformServices.Set<IAppLinks>(new AppLinksStandIn { LaunchUrl = PostOfficeService.ConfirmationLink }));
        using var game = Journey.Launch(player);
        var gems = game.Balance(MuseumJourneys.Gem);
        game.SeesText("email.rewards.header");
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50, "the gift");
        Assert.True(game.Get<EmailCollectionManager>().Record is { IsConfirmed: true, RewardPending: false });

        // The relaunch meets the same link again. The log must show that it was refused, and no
        // second gift may follow.
        game.Relaunch();
        game.UntilGalleryIsReady();
        Assert.Contains(game.Log.Entries, entry => entry.Message.Contains("already executed", StringComparison.Ordinal));
        game.Wait(2);
        Assert.False(game.ShowsText("email.rewards.header"));
        Assert.Equal(gems + 50, game.Balance(MuseumJourneys.Gem));

        // Run by hand, the command marks the reward due again; the manager only clears it.
        var executor = new EmailCollectionDeeplinkExecutor(game.Get<IProfileManager>(), game.Get<EventDispatcher>());
        // Held on to because the wait below reads RewardPending from this same record after the
        // command has set it.
        var record = game.Get<EmailCollectionManager>().Record!;
        // The command finishes at once and only marks the reward as pending. Clearing that mark is
        // left to the manager, which finds the address already confirmed and pays nothing.
        Assert.True(executor.Execute(new EmailCollectionDeeplink(), isCold: false).IsCompletedSuccessfully);
        game.Until(() => !record.RewardPending, "the second confirmation to be cleared");
        Assert.True(game.Log.Contains("[EmailCollectionManager] Email is already confirmed!"));
        game.Wait(1);
        Assert.False(game.ShowsText("email.rewards.header"));
        Assert.Equal(gems + 50, game.Balance(MuseumJourneys.Gem));
    }

    [Fact]
    public void AConfirmationThatArrivesDuringALevelHoldsTheLevelsClockUnderItsRewardScreen()
    {
        const int timedLevel = 39;
        // The level played here must have a time limit, or there would be no countdown to compare.
        using var game = Journey.Launch(Player.AtLevel(timedLevel).WithEvents(EmailCollectionManager.FeatureName));
        game.UntilGalleryIsReady();
        game.Finish(game.Play(timedLevel));
        game.UntilBoardIsReady();
        var clock = game.Get<GameTimeManager>();
        // A move is made before time is measured, here and again after the gift.
        game.StashSome();
        game.Wait(2);
        // Two seconds have been waited and more than one must be gone, which leaves some slack for
        // the start.
        Assert.True(clock.Countdown < clock.TimeLimit - 1, "The level's clock runs.");

        var gems = game.Balance(MuseumJourneys.Gem);
        ((AppLinksStandIn)PlatformServices.Get<IAppLinks>()).Open(PostOfficeService.ConfirmationLink);
        game.SeesText("email.rewards.header");
        Assert.True(clock.IsPaused);
        // The countdown must be exactly the same three seconds later: held still, not merely
        // slowed.
        var left = clock.Countdown;
        game.Wait(3);
        Assert.Equal(left, clock.Countdown);
        game.Picture("email/reward-over-level");

        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50, "the gift");
        // Collecting does not have to free the clock in the same moment, so the release is awaited
        // before a new starting value is read.
        game.Until(() => !clock.IsPaused, "the clock to be let go");
        game.UntilBoardIsReady();
        // A new starting value, as the countdown was held below the limit. It must again lose more
        // than one second in two.
        var running = clock.Countdown;
        game.StashSome();
        game.Wait(2);
        Assert.True(clock.Countdown < running - 1, "The level's clock runs again.");
    }

    [Fact]
    public void AKnownAddressAFaultAndNoNetworkKeepTheWindowAndItsAddress()
    {
        // Four failures in turn: a malformed address, a known one, a server error and no network.
        // After each of them the player is back in the same window and can try again, and the last
        // try succeeds.
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        var window = OpenOnGallery(game);
        // Ticked first, so that the address is the only thing left to complain about.
        game.Click("Consent box");

        // With consent given, an address that is not one is marked and a notice says why; nothing is sent.
        Enter(game, window, "ann.lee@example");
        game.Click("email.main.submit");
        game.SeesText("email.main.error.email");
        Assert.Equal(("false", "true"), (window._textFieldHighlightStateViewContainer!.State, window._consentHighlightedStateViewContainer!.State));
        // The address is refused in the game itself, so no request may have reached the server.
        Assert.Equal(0, Registrations(game));
        game.Picture("email/main-invalid", settleSeconds: 0.3);

        // Enter only types into the field, so the old text is selected and erased first. Otherwise
        // the new address would be mixed with what was left there.
        game.Click(window._input.Node);
        game.Press(Key.Control, Key.A);
        game.Press(Key.Backspace);
        Enter(game, window, Address);

        game.Server.Faults.Set(new Fault.Answer(409, """{"apiCode":"EMAIL_ALREADY_REGISTERED"}"""), "/postoffice/email/register");
        // The failed request is expected only inside this block; the same holds for the next one.
        using (game.Expecting("Request failed: POST"))
        {
            game.Click("email.main.submit");
            game.SeesText("email.duplicate.header");
            game.Picture("email/duplicate", settleSeconds: 1.5);
            game.Click("email.duplicate.btn.continue");
        }

        // The same path now fails in a general way, which must lead to the error window and not to
        // the one about a known address.
        game.Server.Faults.Set(Fault.Error, "/postoffice/email/register");
        using (game.Expecting("Request failed: POST"))
        {
            game.Click("email.main.submit");
            game.SeesText("email.error.header");
            game.Picture("email/error");
            game.Click("email.error.btn.continue");
        }

        // The fault has to go before the last submission, or that would fail as well.
        game.Server.Faults.Clear();
        var device = PlatformServices.Get<DeviceStandIn>();
        device.IsNetworkReachable = false;
        // Counted at this point because earlier tries may already be among the requests; what
        // matters is that being offline adds none.
        var sent = Registrations(game);
        game.Click("email.main.submit");
        game.SeesText("nointernet.header");
        game.Picture("email/no-internet");
        Assert.Equal(sent, Registrations(game));
        game.Click("button.ok");
        device.IsNetworkReachable = true;

        // The very same window object, so it was neither closed nor rebuilt during the failures.
        Assert.Same(window, game.Sees<EmailCollectionMainWindow>());
        Assert.Equal(Address, window._input.Text);
        game.Click("email.main.submit");
        game.Sees<EmailCollectionSuccessWindow>();
        Assert.True(game.Get<EmailCollectionManager>().Record!.IsSubmitted);
    }

    [Fact]
    public void TheDevelopersCleanEmailForgetsAnAddressWithSupportsKey()
    {
        // The clean-up command is among the developer's tools, so the player is launched as a
        // developer.
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName).AsDeveloper());
        var window = OpenOnGallery(game);
        game.Click("Consent box");
        Enter(game, window, Address);
        game.Click("email.main.submit");
        game.Sees<EmailCollectionSuccessWindow>();
        game.Click("email.success.continue");
        var postOffice = game.Server.Get<PostOfficeService>();
        // Makes sure there is something to forget, as the wait for an empty list would otherwise
        // pass at once.
        Assert.Single(postOffice.Registrations);

        // The address as the developer types it, in other capitals: the service knows the mailbox all the same.
        CheatItems.Of("Email Collection").OfType<CheatItem.Input>().Single().Execute(Address.ToUpperInvariant());
        game.Until(() => postOffice.Registrations.Count == 0, "the address to be forgotten");
        // Exactly one such request may have been sent. It must be a POST and carry the server's
        // support key in its header.
        var clean = game.Server.Requests.Single(call => call.Path == "/postoffice-admin/email/clean");
        Assert.Equal(("POST", game.Server.Get<ServerOptions>().SupportKey), (clean.Method, clean.Header(SupportKey.Header)));
        // The game's own record has to forget the submission too, not only the service.
        Assert.False(game.Get<EmailCollectionManager>().Record!.IsSubmitted);
    }

    [Fact]
    public void AClosedWindowWaitsADayThenThreeThenAWeekAndShowsFiveTimesAtMost()
    {
        // Two limits are tested: the pause after a showing, and the total number of showings. Each
        // has its own line in the log, which tells which of them kept the window away.
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName));
        // The first of the five showings. The level won right after it falls within the first
        // pause.
        CloseOnGallery(game);
        game.WinTheNextLevel();
        game.Wait(1);
        Assert.True(game.Log.Contains("[EmailCollectionManager] Display cooldown is not passed!"));
        Assert.False(game.Shows<EmailCollectionMainWindow>());

        // The pauses after the first four showings. Each relaunch moves the time one minute past
        // the pause, and the window is shown and closed again: 1 + 4 = 5 showings.
        foreach (var days in new[] { 1, 3, 7, 7 })
        {
            game.Relaunch(TimeSpan.FromDays(days) + TimeSpan.FromMinutes(1));
            game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
            CloseOnGallery(game);
        }

        Assert.Equal(5, game.Get<EmailCollectionManager>().Record!.DisplayCount);
        // Eight days are longer than the last pause of seven, so only the count of 5 can hold the
        // window back now.
        game.Relaunch(TimeSpan.FromDays(8));
        game.Wait(EmailCollectionManager.ACTIVATION_TIMEOUT + 1);
        game.WinTheNextLevel();
        game.Wait(1);
        Assert.True(game.Log.Contains("[EmailCollectionManager] Display count limit exceeded! 5/5"));
        Assert.False(game.Shows<EmailCollectionMainWindow>());
    }

    [Fact]
    public void WithoutARewardToPayTheConfirmationStaysDueAndNoPauseFollowsAShowing()
    {
        // Without a segment there is no reward to give. The confirmation must then wait unpaid,
        // and be paid once a segment exists again.
        using var game = Journey.Launch(Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName));
        game.UntilGalleryIsReady();
        var (settings, manager) = (game.Get<EmailCollectionSettings>(), game.Get<EmailCollectionManager>());
        // No segments means no reward, and an empty list of cooldowns makes the next pause zero.
        settings.Alter(Json.Deserialize<EmailCollectionConfig>("""{"Segments": [], "Cooldowns": []}"""));
        settings.Apply();
        Assert.Equal(0, manager.GetNextCooldown());

        ((AppLinksStandIn)PlatformServices.Get<IAppLinks>()).Open(PostOfficeService.ConfirmationLink);
        game.Wait(1);
        // The record does not count as confirmed until the reward can be given, so the claim is
        // not lost.
        Assert.True(manager.Record is { RewardPending: true, IsConfirmed: false });
        Assert.True(game.Log.Contains("[EmailCollectionManager] No segment to reward!"));
        Assert.False(game.ShowsText("email.rewards.header"));

        // Once there is a reward again, the next entry into the gallery pays it.
        settings.Alter(null);
        settings.Apply();
        // Winning a level leads back into the gallery, where the pending reward is looked at
        // again.
        game.WinTheNextLevel();
        // The level pays gems of its own, before the gift.
        var gems = game.Balance(MuseumJourneys.Gem);
        game.Wait(1);
        game.SeesText("email.rewards.header");
        game.CollectAll();
        game.Until(() => game.Balance(MuseumJourneys.Gem) == gems + 50, "the gift");
        Assert.True(manager.Record is { RewardPending: false, IsConfirmed: true });
    }

    [Fact]
    public void ARestartSetsTheFeatureUpAgainOnTheNewProfileWithItsTexts()
    {
        // A restart inside the running game: the same manager has to start again and work with the
        // new profile.
        using var game = Journey.Launch(Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName));
        game.UntilGalleryIsReady();
        var manager = game.Get<EmailCollectionManager>();
        game.Until(() => manager.IsInitialized, "e-mail collection to start");
        game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
        // The loading screen must be seen before it is waited away. Otherwise its absence could be
        // noticed before the restart has begun.
        game.Sees<InitialLoadingScreen>();
        game.SeesNo<InitialLoadingScreen>();
        game.UntilGalleryIsReady();
        game.Until(() => manager.IsInitialized, "e-mail collection to start again");
        // Must be the same object as the profile holds now. A record kept from before the restart
        // would take changes the new profile never sees.
        Assert.Same(game.Get<IProfileManager>().Get<EmailCollectionRecord>(), manager.Record);

        game.Wait(1);
        manager.ShowMainWindow();
        game.Sees<EmailCollectionMainWindow>();
        // The title must appear as its text, which shows that the feature's texts were loaded
        // again too.
        game.SeesText("email.main.title");
    }

    [Fact]
    public void TheConsentSentencesLinkOpensThePrivacyPolicyAndTheRestOfItDoesNot()
    {
        // One sentence holds both plain words and a link, so the test taps single characters of it
        // and looks at what each tap does.
        using var game = Journey.Launch(Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName));
        game.UntilGalleryIsReady();
        var manager = game.Get<EmailCollectionManager>();
        game.Until(() => manager.IsInitialized, "e-mail collection to start");
        manager.ShowMainWindow();
        var window = game.Sees<EmailCollectionMainWindow>();
        game.Wait(1);
        var sentence = window._consentText!;
        var words = sentence.PlainText.IndexOf("agree", StringComparison.Ordinal);
        var link = sentence.PlainText.IndexOf("privacy policy", StringComparison.Ordinal);
        // IndexOf gives -1 for missing words, so this stops the test with the sentence itself as
        // the message before any tap goes astray.
        Assert.True(words >= 0 && link > words, sentence.PlainText);

        // Two characters into "agree", well inside the word. The tap may neither open a page nor
        // tick the consent.
        game.ClickAt(PointOfCharacter(sentence, words + 2));
        game.Wait(0.5);
        Assert.Empty(game.Host.OpenedUrls);
        Assert.False(window.Model.IsConsent);

        // Three characters into the link's words. It opens one page and still leaves the consent
        // unticked.
        game.ClickAt(PointOfCharacter(sentence, link + 3));
        game.Until(() => game.Host.OpenedUrls.Count == 1, "the privacy policy to open");
        Assert.EndsWith("/static/privacy", game.Host.OpenedUrls[0], StringComparison.Ordinal);
        Assert.False(window.Model.IsConsent);
    }

    // Half a line below the caret's top, a little after it: on the character itself.
    private static Vector2 PointOfCharacter(Label label, int index)
    {
        // The caret's position belongs to the label, so it is taken to world space and then to the
        // screen. Where no camera draws the label, the world point is used as it is.
        var caret = label.CaretAt(index);
        var world = label.Node.TransformPoint(new Vector2(caret.X + 4, caret.Y + caret.Height / 2));
        return Camera.For(label.Node)?.WorldToScreen(world) ?? world;
    }

    /// <summary>
    /// These names are the ones ShowWindow takes, each paired with screen sizes.
    /// </summary>
    public static readonly TheoryData<string, int, int> SpanishWindows = SpanishSizes.Each("main", "success", "duplicate", "error", "reward");

    [Theory]
    [MemberData(nameof(SpanishWindows))]
    public void EmailCollectionInSpanishKeepsItsTextsInTheirBoxes(string window, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName) with { Language = "es", ScreenSize = new(width, height) });
        ShowWindow(game, window, "ana@ejemplo.es");
        game.Picture($"spanish/email/{window}-{width}x{height}", settleSeconds: 1);
        // Looks over the texts now on the screen and fails if one runs out of its box.
        SpanishSizes.NoneSpilt(SpanishSizes.SpiltOnScreen());
    }

    // Every other window of the game speaks in sentence case: a capital starts a sentence, and names keep theirs. The
    // gift's windows spoke in title case ("Stay in Touch", "Check Your Inbox", "the Privacy Policy").
    [Theory]
    [InlineData("main")]
    [InlineData("success")]
    [InlineData("duplicate")]
    [InlineData("error")]
    [InlineData("reward")]
    public void TheEmailWindowsSpeakInSentenceCase(string window)
    {
        using var game = Journey.Launch(Player.AtLevel(20).WithEvents(EmailCollectionManager.FeatureName));
        var shown = ShowWindow(game, window, Address);
        game.Wait(1);
        // Only labels that can be seen count, and blank ones are dropped.
        var words = shown.GetAllInChildren<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.PlainText.Trim()).Where(text => text != "").ToList();
        // Needed because the check below would pass on an empty list.
        Assert.NotEmpty(words);
        // "Check Your Inbox" fails at "Your". "Tap OK. Then wait" passes: the text is split after
        // the full stop, the first word of each part is skipped, and "OK" has no small letter.
        Assert.All(words, text => Assert.True(InSentenceCase(text), $"The {window} window says \"{text}\" in title case."));
    }

    // Words after a sentence's first begin in small letters, but for "I" and words all in capitals, such as "OK".
    private static bool InSentenceCase(string text) =>
        System.Text.RegularExpressions.Regex.Split(text, @"(?<=[.!?:])\s+").All(sentence => sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries).Skip(1)
            .Select(word => word.Trim('"', '(', ')', ',', '.', '!', '?', ':', ';'))
            .All(word => word.Length == 0 || !char.IsUpper(word[0]) || word == "I" || word.All(letter => !char.IsLower(letter))));

    // One of the gift's windows as the manager opens it; the main one with the consent's notice and highlight, as a
    // submit without consent shows them.
    private static Node ShowWindow(Journey game, string window, string address)
    {
        game.UntilGalleryIsReady();
        var manager = game.Get<EmailCollectionManager>();
        // The windows are asked for only once the manager is initialized.
        game.Until(() => manager.IsInitialized, "e-mail collection to start");
        switch (window)
        {
            case "main":
                manager.ShowMainWindow();
                var main = game.Sees<EmailCollectionMainWindow>();
                Enter(game, main, address);
                // The consent was never ticked, so this submit sends nothing on and leaves the
                // main window open with its notice.
                game.Click("email.main.submit");
                return main.Node;
            case "success":
                manager.ShowSuccessWindow();
                return game.Sees<EmailCollectionSuccessWindow>().Node;
            case "duplicate":
                manager.ShowDuplicateWindow();
                // The duplicate and error windows are both a PromptWindow, so the type alone does
                // not tell them apart.
                return game.Sees<PromptWindow>().Node;
            case "error":
                manager.ShowErrorWindow();
                return game.Sees<PromptWindow>().Node;
            // Takes "reward", and any other name as well: a misspelt name in the test data would
            // show the reward screen. A segment must exist for the player, and the call is not
            // awaited, so the screen can be looked for while it is open.
            default:
                manager.ShowRewardScreen(manager.GetSegment()!.Reward, PayloadGenerator.Generate(), "cheat").Forget();
                return game.Sees<RewardScreen>().Node;
        }
    }

    // The notice that asks for the tick rests over the letter's picture: over the window's text it hid its first line.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheConsentsNoticeCoversNoneOfTheWindowsLines(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(47).WithEvents(EmailCollectionManager.FeatureName) with { ScreenSize = new(width, height) });
        var window = OpenOnGallery(game);
        Enter(game, window, Address);
        game.Click("email.main.submit");
        var notice = game.Sees<Core.UI.TextNotice>();
        // Lets the notice come to rest first. The picture then adds no wait of its own, so it
        // shows the places compared below.
        game.Wait(2);
        game.Picture($"email/main-no-consent-{width}x{height}", settleSeconds: 0);
        // The plate's rectangle is in world space, so each label's bounds are transformed there
        // too before they are compared. Only visible, non-blank labels under the window's node are
        // taken.
        var plate = notice._group.Node.WorldRect;
        var lines = window.Node.SelfAndDescendants()
            .Select(node => node.Get<Label>())
            .OfType<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.PlainText.Trim() != "")
            .Select(label => (label.PlainText, Rect: label.TextBounds.Transform(label.Node.LocalToWorld)));
        foreach (var (text, rect) in lines)
            Assert.False(plate.Overlaps(rect), $"The notice covers \"{text}\" at {width}x{height}.");
    }

    /// <summary>
    /// One complete showing for the cooldown journey: win a level, see the window, close it and
    /// wait until it is gone.
    /// </summary>
    private static void CloseOnGallery(Journey game)
    {
        var window = OpenOnGallery(game);
        game.Click("Close", window.Node);
        game.SeesNo<EmailCollectionMainWindow>();
    }

    /// <summary>
    /// Counts requests to register, not registered addresses. A try that never leaves the game does
    /// not raise it.
    /// </summary>
    internal static int Registrations(Journey game) => game.Server.Requests.Count(call => call.Path.Contains("/email/register", StringComparison.Ordinal));

    // The window waits for a change between real screens: back from a level into the gallery.
    internal static EmailCollectionMainWindow OpenOnGallery(Journey game)
    {
        game.WinTheNextLevel();
        // The window does not have to be there at the moment the level is left, so it is given a
        // second.
        game.Wait(1);
        return game.Sees<EmailCollectionMainWindow>();
    }

    /// <summary>
    /// Puts an address into the window's field and ends the editing, which is also when a trailing
    /// space is cut off. It does not clear what was there before.
    /// </summary>
    internal static void Enter(Journey game, EmailCollectionMainWindow window, string text)
    {
        game.Click(window._input.Node);
        game.Type(text);

        // A tap beside the field ends the editing.
        var intro = game.Get<ILocalizationManager>().Localize("email.main.text");
        // The intro is found by its localized text, so this works in Spanish too. First throws if
        // no label carries that text.
        var body = window.Node.GetAllInChildren<Label>().First(label => label.PlainText == intro);
        game.ClickAt(Journey.PointOf(body.Node));
    }

    /// <summary>
    /// Builds the player's mail page from the server's address, without its last slash. If there is
    /// no mail for the player, the journey fails with that reason instead of passing on a null.
    /// </summary>
    internal static string MailPage(Journey game) =>
        game.Server.Get<PostOfficeService>().MailPage(game.Server.Address.ToString().TrimEnd('/'), game.Get<IProfileManager>().UserID)
        ?? throw game.Failure("No mail was sent.");

    /// <summary>
    /// The tracked events as the server collected them. They arrive some time after the action, so
    /// the first look at an event is usually a wait.
    /// </summary>
    private static TelmarkCollector Telmark(Journey game) => game.Server.Get<TelmarkCollector>();
}
