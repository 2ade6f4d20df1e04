/*
 * Follows the player's dealings with the support desk: writing to it, being told of a reply,
 * reading the help centre, and the polling behind the badge. In the first two tests
 * SupportDeskStandIn plays the desk's side, and the test steers it by sending replies or making it
 * fail. The third puts CountingDesk in its place before the launch, to measure how often the game
 * asks. Waits are reckoned from PollSeconds, which has to agree with the game's own interval.
 */
using Core.Zendesk;
using Game.Settings;
using Gemlace.Platform;

namespace Gemlace.Journeys.Services;

public sealed class SupportJourneys
{
    /// <summary>
    /// If the game polled less often than this, the waits below would end before a reply was
    /// noticed, and the last test would count too few polls.
    /// </summary>
    private const double PollSeconds = 30;

    [Fact]
    public void AReplyFromSupportMarksTheSettingsUntilItIsRead()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var desk = PlatformServices.Get<SupportDeskStandIn>();
        game.Click("Settings");
        game.Click("settings.support.contact");
        game.SeesText("Ask for help");
        game.Picture("services/support-conversation");
        game.Click("Ask for help");
        game.Click("Close");
        // Other tags are passed over, but the order of these three counts, as the filter keeps the
        // desk's order and the comparison goes item by item.
        Assert.Equal(["nonpayer", "gem_lace", "newbie"], desk.Tags.Where(tag => tag is "gem_lace" or "nonpayer" or "newbie"));
        Assert.Equal(game.Get<IProfileManager>().UserID, desk.Fields["360010150217"]);

        game.Back();
        // The longest case: a reply that lands just after a poll is noticed only at the next one,
        // a whole interval later.
        game.Wait(SupportDeskStandIn.ReplySeconds + PollSeconds);
        Assert.True(game.Get<IZendeskManager>().HasNewSupportMessages());
        Assert.Equal(SettingsButtonNotifier.UPDATE, game.Sees<SettingsButtonNotifier>()._notifications[0].State);
        game.Picture("services/support-badge");

        game.Click("Settings");
        game.Picture("services/support-settings");
        // The mark sits on the button's corner, clear of its words.
        var contact = game.Sees<SupportNotifier>().Node;
        var (mark, label) = (contact.Children.Single(child => child.Name == "Badge").WorldRect, contact.Get<KitButton>()!.Label);
        // The text's bounds are in the label's own space and the mark's in the world's, so they
        // are brought together before the comparison. The bounds of the words are used, as the
        // label's box may be larger than they are.
        var words = label.TextBounds.Transform(label.Node.LocalToWorld);
        Assert.False(mark.Overlaps(words), $"The mark {mark} covers the words {words}.");
        game.Click("settings.support.contact");
        game.SeesText("Thanks for writing to us!");
        game.Click("Close");
        game.Wait(1);
        Assert.False(game.Get<IZendeskManager>().HasNewSupportMessages());
        Assert.Equal(SettingsButtonNotifier.NO_UPDATE, game.Sees<SupportNotifier>()._notifications[0].State);

        // This reply is left unread across a relaunch, so the new run has to learn of it from the
        // desk by its own polling.
        desk.Reply("Your coins are back.");
        game.Back();
        game.Relaunch();
        game.Wait(PollSeconds);
        Assert.True(game.Get<IZendeskManager>().HasNewSupportMessages());
    }

    [Fact]
    public void TheHelpCentreOpensAndAnUnreachableDeskSaysSo()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Click("Settings");
        game.Click("settings.support.help");
        game.SeesText("Help centre");
        game.Picture("services/support-help");
        game.Click("Where did my purchase go?");
        game.SeesText("Purchases arrive the next time the game starts.");
        game.Click("Back");
        game.Click("Close");

        // The back key leaves an article for the list, then the help centre for the settings it was opened from.
        game.Click("settings.support.help");
        game.Click("Where did my purchase go?");
        game.SeesText("Purchases arrive the next time the game starts.");
        game.Back();
        // The article has to be gone before the next Back, which is meant for the list.
        game.Until(() => !game.ShowsText("Purchases arrive"), "the article to give way to the list");
        game.SeesText("Where did my purchase go?");
        game.Back();
        game.Wait(0.5);
        Assert.False(game.ShowsText("Help centre"));
        game.Sees<SettingsWindow>();

        var desk = PlatformServices.Get<SupportDeskStandIn>();
        // The language changes with the settings still open, so the desk has to be given the new
        // one when the help centre is next opened. From here on its buttons are Spanish too, hence
        // "Cerrar".
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.Click("settings.support.help");
        game.SeesText("Centro de ayuda");
        Assert.Equal(SupportLanguage.Spanish, desk.Options!.Language);
        game.Click("Cerrar");

        // The desk fails before the language changes back, so whatever the game asks of it for
        // English already meets the failure.
        desk.Fails = true;
        game.Get<ILocalizationManager>().SetNewLocale(Locale.EN);
        game.Click("settings.support.help");
        game.Sees<AlertWindow>();
        game.SeesText("nointernet.header");
    }

    [Fact]
    public void ARestartLeavesTheDeskPolledOnce()
    {
        // Filled in only when the launch runs the callback, hence the `!` where it is read.
        CountingDesk? desk = null;
        using var game = Journey.Launch(Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Set<ISupportDesk>(desk = new CountingDesk())));
        for (var restart = 0; restart < 2; restart++)
        {
            game.Get<EventDispatcher>().Dispatch(new SignalEvent(ApplicationEventSignal.RESTART));
            // The restart happens inside the running game. The loading screen has to be seen
            // first: waiting only for its absence would pass at once, before the restart had
            // begun.
            game.Sees<InitialLoadingScreen>();
            game.SeesNo<InitialLoadingScreen>();
        }

        game.Wait(1);
        // Polls made while starting and restarting are left out of the count.
        var before = desk!.Polls;
        game.Wait(PollSeconds * 4);
        // 120 seconds at one poll in 30 make 4, or 5 when one falls on the edge of the span. A
        // loop left running by a restart would add about 4 more.
        Assert.InRange(desk.Polls - before, 4, 5);
    }

    /// <summary>A desk with one user and no conversations, which counts how often it is asked for them.</summary>
    private sealed class CountingDesk : ISupportDesk
    {
        public int Polls { get; private set; }

        public UnreadMessageCount UnreadMessages { get; } = new();

        public IList<string> FontFallbacks { get; } = ["Dosis"];

        public SupportUser? CurrentUser { get; } = new("me");

        public Task<bool> Initialize(SupportOptions options, CancellationToken token) => Task.FromResult(true);

        public void Invalidate()
        {
        }

        public void SetConversationTags(IReadOnlyList<string> tags)
        {
        }

        public Task SetConversationFields(IEnumerable<KeyValuePair<string, string>> fields) => Task.CompletedTask;

        public Task ShowMessaging() => Task.CompletedTask;

        public Task ShowHome() => Task.CompletedTask;

        public Task<SupportConversationPage?> GetConversations(SupportUser user, int offset, CancellationToken token)
        {
            Polls++;
            // An empty page with nothing after it gives the game no cause to ask for a second one,
            // so one poll stays one call.
            return Task.FromResult<SupportConversationPage?>(new([], user.Id, HasMore: false));
        }
    }
}
