/*
 * Opens the windows of each live event, withdraws or replaces its campaign on the server, and
 * checks that the player isn't stuck. Cases holds one entry per situation, and All pairs each with
 * both changes for the single test. The test starts the campaign, notes which windows Open adds,
 * changes the schedule and refreshes. It then presses, closes and waits its way back to a working
 * hub and gallery. The private helpers open windows that several cases share, and ShownWindows
 * supplies the snapshots that the test compares.
 */
using Game.Cascades;
using Game.CoinsRush;
using Game.Coupons;
using Game.DailyPicture;
using Game.DressUp;
using Game.EventLocations;
using Game.Flasks;
using Game.LavaQuest;
using Game.Leagues;
using Game.MailBox;
using Game.MiniGames.Digger;
using Game.Museum;
using Game.MiniGames.Plinko;
using Game.Offers;
using Game.PerfectLevel.UI;
using Game.PremiumEventsShop;
using Game.Trophies;
using Game.WeeklyQuests;
using Game.Winstreak;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.Quests;
using Gemlace.Server;
using Module.Game.EventsHub;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys.Content;

/// <summary>
/// A live event whose campaign the server withdraws, or replaces by a new version, while the player has its windows
/// open: each window goes by itself or still closes by its close button and the back key, and the hub and the gallery
/// take clicks afterwards.
/// </summary>
public sealed class WithdrawnEventJourneys
{
    private const string HubTab = Journey.HubTab;
    private const string HomeTab = "main.hud.tab.home";

    /// <summary>
    /// Withdrawn removes the schedule entry, while Replaced keeps it and raises its version by one.
    /// </summary>
    public enum Change { Withdrawn, Replaced }

    /// <summary>Who meets the event, which schedule entry brings it, and how the player opens the windows to test.</summary>
    /// <param name="Press">The main button of the last window opened, which a player may press once the event is gone.</param>
    /// <param name="Gone">What the windows left open show once the event is withdrawn.</param>
    internal sealed record Case(
        Player Player, bool Extended, string Entry, Action<Journey> Open, string? Press = null, Action<Journey>? Gone = null);

    /// <summary>
    /// The key names the case in the test's results. Extended picks the schedule section in which
    /// Entry is looked up, so a wrong flag would leave the campaign unchanged. Open must end with
    /// the tested windows showing, because the test compares the scene before and after it. Leave
    /// Press out where the last window has no button worth trying, and Gone where nothing
    /// particular should remain.
    /// </summary>
    internal static readonly Dictionary<string, Case> Cases = new()
    {
        ["map location, start"] = new(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype), false, "frosty_peaks",
            game => game.Sees<EventLocationStartPopup>(), Press: "eventlocation.start.play"),
        ["map location"] = new(Player.AtLevel(22).WithEvents(LoadableEventLocationConfig.Supertype), false, "frosty_peaks", OpenLocation,
            Press: "eventlocation.play"),
        ["big picture"] = new(Player.AtLevel(42).WithEvents("BigPictureLocation"), false, "balloon_ride", OpenLocation),
        ["story"] = new(Player.AtLevel(36).WithEvents("NarrativeStoryLocation"), false, "lighthouse_tale", OpenLocation),
        ["thematic gallery"] = new(Player.AtLevel(42).WithEvents("ThematicGalleryLocation"), true, "spring_garden", OpenLocation),
        ["dress-up, start"] = new(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype), false, "summer_stroll",
            game => game.Sees<DressUpEventStartWindow>(), Press: "dressup.start.play"),
        ["dress-up"] = new(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype), false, "summer_stroll", OpenDressUp),
        ["dress-up levels"] = new(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype), false, "summer_stroll", game =>
        {
            OpenDressUp(game);
            // The button is looked up inside the main window, so one of the same name elsewhere
            // can't be pressed instead.
            game.Click("dressup_play_4", game.Sees<DressUpEventMainWindow>().Node);
            game.Sees<DressUpEventSelectWindow>();
        }),
        ["paid dress-up"] = new(PaidDressUpPlayer, false, "royal_ball", game => OpenDressUp(game, paid: true)),
        ["paid dress-up offer"] = new(PaidDressUpPlayer, false, "royal_ball_offer",
            game => game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null, limitSeconds: 40)),
        ["premium events shop"] = new(PaidDressUpPlayer, false, "royal_ball_offer", game =>
        {
            OpenDressUp(game, paid: true);
            // Closing a paid event's window leads to the shop, which is the window under test
            // here.
            game.Click("Close", game.Sees<DressUpEventMainWindow>().Node);
            var shop = game.Sees<PremiumEventsShopWindow>();
            // The shop shows before its card is ready, so the case waits for a price button that
            // takes clicks.
            game.Until(() => game.CanClick("Price button", shop.Node), "the shop's card");
        }, Gone: game => game.Until(
            () => game.Sees<DressUpPremiumEventsShopItem>()._stateViewContainer.State == DressUpPremiumEventsShopItem.INITIAL_STATE,
            "the card at the event's whole price")),
        ["premium events shop, event"] = new(PaidDressUpPlayer, false, "royal_ball", game =>
        {
            // The route is that of the case above, but here the event itself is withdrawn and not
            // its offer.
            OpenDressUp(game, paid: true);
            game.Click("Close", game.Sees<DressUpEventMainWindow>().Node);
            var shop = game.Sees<PremiumEventsShopWindow>();
            game.Until(() => game.CanClick("Price button", shop.Node), "the shop's card");
        }),
        ["lasting dress-up"] = new(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype), true, "cosy_winter", OpenDressUp, Press: "dressup_play_4"),
        ["lasting dress-up levels"] = new(Player.AtLevel(42).WithEvents(ExtendedDressUpEventConfig.Supertype), true, "cosy_winter", game =>
        {
            OpenDressUp(game);
            game.Click("dressup_play_4", game.Sees<DressUpEventMainWindow>().Node);
            game.Sees<DressUpEventSelectWindow>();
        }, Press: "dressup_entry_play"),
        ["cascades, start"] = new(Player.AtLevel(27).WithEvents("LoadableCascades"), false, "cascades", game => game.Sees<CascadesStartWindow>(),
            Press: "cascades.start.play"),
        ["cascades"] = new(Player.AtLevel(27).WithEvents("LoadableCascades"), false, "cascades", game =>
        {
            game.Click("cascades.start.play");
            // The start window has to be gone before the widget behind it is clicked.
            game.SeesNo<CascadesStartWindow>();
            game.Click("Cascades widget");
            game.Sees<CascadesMainWindow>();
        }),
        ["flasks, start"] = new(Player.AtLevel(31).WithEvents("LoadableFlasks"), false, "flasks", game => game.Sees<FlasksStartWindow>(),
            Press: "magicflasks.start.play"),
        ["flasks"] = new(Player.AtLevel(31).WithEvents("LoadableFlasks"), false, "flasks", game => OpenFlasks(game)),
        ["flasks rewards"] = new(Player.AtLevel(31).WithEvents("LoadableFlasks"), false, "flasks", game =>
        {
            var main = OpenFlasks(game);
            // The rewards button is usable only once the main window's animation has ended, so
            // both conditions are awaited.
            game.Until(() => !main.IsInAnimation && game.CanClick("magicflasks.main.rewards"), "the rewards button");
            game.Click("magicflasks.main.rewards");
            game.Sees<FlasksRewardsWindow>();
        }),
        ["lava quest, start"] = new(Player.AtLevel(34).WithEvents("LoadableLavaQuest"), false, "lava_quest", game => game.Sees<LavaQuestStartWindow>(),
            Press: "Start"),
        ["lava quest"] = new(Player.AtLevel(34).WithEvents("LoadableLavaQuest"), false, "lava_quest", game =>
        {
            game.Sees<LavaQuestStartWindow>();
            game.Click("Start");
            game.Sees<LavaQuestMainWindow>();
        }),
        ["gem dig, start"] = new(Player.AtLevel(25).WithEvents("Digger"), false, "gem_dig", game => game.Sees<DiggerWelcomeWindow>(),
            Press: "digger.start"),
        ["gem dig"] = new(Player.AtLevel(25).WithEvents("Digger"), false, "gem_dig", game =>
        {
            // The window must finish appearing before its button is pressed. The same holds for
            // the info window, which comes up over the board and stays open for the test.
            game.Finish(game.Sees<DiggerWelcomeWindow>().Model.ShowCompletion);
            game.Click("digger.start");
            game.Sees<DiggerMainWindow>();
            game.Finish(game.Sees<DiggerInfoWindow>().Model.ShowCompletion);
        }),
        ["lucky drop, start"] = new(Player.AtLevel(36).WithEvents("Plinko"), false, "lucky_drop", game => game.Sees<PlinkoStartWindow>(),
            Press: "plinko.start"),
        ["lucky drop"] = new(Player.AtLevel(36).WithEvents("Plinko"), false, "lucky_drop", game => OpenPlinko(game)),
        ["lucky drop tokens offer"] = new(Player.AtLevel(36).WithEvents("Plinko"), false, "lucky_drop", game =>
        {
            var main = OpenPlinko(game);
            // OpenPlinko leaves the info window on top, so it has to go before the plunger can be
            // dragged.
            game.Click("plinko.info.ok");
            game.SeesNo<PlinkoInfoWindow>();
            game.Finish(main.Model.ShowCompletion);
            // With no tokens left, pulling the plunger brings up the offer instead of dropping a
            // ball.
            game.SetBalance(main.Model.PlinkoModel.ScoreItem, 0);
            var head = Journey.PointOf(main.Plunger.Head);
            // The drag ends 120 units lower in y than the plunger's head, where it began.
            game.Drag(head, head - new System.Numerics.Vector2(0, 120));
            game.Sees<ContextOfferWindow>();
        }),
        ["coin race, start"] = new(Player.AtLevel(33).WithEvents("TournamentCoinsRush"), false, "coins_race", game => game.Sees<CoinsRushStartWindow>(),
            Press: "coinsrush.start.play"),
        ["coin race"] = new(Player.AtLevel(33).WithEvents("TournamentCoinsRush"), false, "coins_race", game =>
        {
            game.Sees<CoinsRushStartWindow>();
            game.Click("coinsrush.start.play");
            game.Sees<CoinsRushInfoWindow>();
            game.Click("button.ok");
            // The race's main window comes up after the info window is confirmed, so it is awaited
            // until fully shown.
            game.Finish(game.Sees<CoinsRushMainWindow>().Model.ShowCompletion);
        }),
        ["leagues"] = new(Player.AtLevel(27).WithEvents("TournamentLeagues"), false, "leagues", game => OpenLeagues(game)),
        ["leagues info"] = new(Player.AtLevel(27).WithEvents("TournamentLeagues"), false, "leagues", game =>
        {
            OpenLeagues(game);
            game.Click("Info");
            game.Sees<LeaguesInfoScreenLeague>();
        }),
        ["perfect level, start"] = new(Player.AtLevel(30).WithEvents("ExtendedPerfectLevel"), true, "PerfectLevel",
            game => game.Sees<PerfectLevelStartWindow>(), Press: "Play"),
        ["perfect level"] = new(Player.AtLevel(30).WithEvents("ExtendedPerfectLevel"), true, "PerfectLevel", game =>
        {
            game.Sees<PerfectLevelStartWindow>();
            // Leaving the start window by the back key, and not by its play button, keeps the
            // player out of a level. The main window is then reached through the hub.
            game.Back();
            game.SeesNo<PerfectLevelStartWindow>();
            game.Click(HubTab);
            game.Click("Perfect Level row");
            game.Finish(game.Sees<PerfectLevelMainWindow>().Model.ShowCompletion);
        }, Press: "Play"),
        ["win streak, start"] = new(Player.AtLevel(29).WithEvents("Winstreak"), false, "winstreak", game => game.Sees<WinstreakWelcomeWindow>(),
            Press: "winstreak.welcome.start"),
        ["win streak"] = new(Player.AtLevel(29).WithEvents("Winstreak"), false, "winstreak", game =>
        {
            game.Sees<WinstreakWelcomeWindow>();
            game.Click("winstreak.welcome.start");
            game.Sees<WinstreakMainScreen>();
        }),
        ["weekly quests"] = new(QuestSteps.WeeklyPlayer(), true, "WeeklyQuest", game => game.MeetWeeklyBoard()),
        ["weekly quests info"] = new(QuestSteps.WeeklyPlayer(), true, "WeeklyQuest", game =>
        {
            var window = game.MeetWeeklyBoard();
            game.Finish(window.Model.ShowCompletion);
            // The Info button is clicked only after the window has appeared and its payout
            // animation has ended.
            game.Until(() => !window.InAnimation, "the window's payout to end");
            game.Click("Info");
            game.Sees<WeeklyQuestInfoWindow>();
        }),
        ["trophy room"] = new(Player.AtLevel(23).WithEvents("ExtendedTrophies"), true, "Trophies", game =>
        {
            // The hub's row needs the campaign's data, so loading is awaited before the gallery
            // and the hub.
            game.Until(() => game.Get<TrophiesManager>().IsLoaded, "the trophies campaign");
            game.UntilGalleryIsReady();
            game.Click(HubTab);
            game.Click("Trophy room row");
            game.Sees<TrophyRoomWindow>();
        }),
        ["mail box notice"] = new(Player.AtLevel(25).WithEvents(LoadableNewsMessageConfig.Supertype), false, "news_notice",
            game => game.Sees<NewsMessageWindow>()),
        ["mail box message"] = new(Player.AtLevel(25).WithEvents(LoadableNewsMessageConfig.Supertype), false, "news_welcome", game =>
        {
            // The message first comes up by itself. It is closed and opened again from the mail
            // box, so that both windows are open when the campaign changes.
            game.Click("Close", game.Sees<NewsMessageWindow>().Node);
            game.SeesNo<NewsMessageWindow>();
            game.Click("Mail box");
            game.Sees<MailBoxWindow>();
            game.Click("news.welcome.title");
            game.Sees<NewsMessageWindow>();
        }),
        ["coupon"] = new(Player.AtLevel(38).WithEvents(LoadableCouponConfig.Supertype), false, "coupon_coins", game => game.Sees<CouponWindow>(),
            Press: "coupon.main.ok"),
        ["daily pictures"] = new(Player.AtLevel(25), true, "DailyPictures", game =>
        {
            // The tab is clicked only once the manager has its campaign and the gallery takes
            // input.
            game.Until(() => game.Get<DailyPictureManager>().IsLoaded, "the daily pictures");
            game.UntilGalleryIsReady();
            game.Click("main.hud.tab.daily");
            game.Sees<DailyPictureWindow>();
        }),
        ["museum"] = new(Player.AtLevel(25), true, "Museum", game =>
        {
            game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum");
            game.UntilGalleryIsReady();
            game.Click("main.hud.tab.museum");
            game.Sees<MuseumWindow>();
        }),
        ["gold progress offer"] = new(Player.AtLevel(57).WithOffers("GoldProgressOffer"), false, "golden_peak",
            game => game.Opened<GoldProgressOfferWindow>()),
        ["coin shower offer"] = new(Player.AtLevel(40).WithOffers("CoinShower"), false, "coin_shower",
            game => game.Sees<CoinShowerWindow>(window => window._activePhase)),
        ["coin rush offer"] = new(Player.AtLevel(33).WithOffers("CoinRush") with { StartUtc = new(2026, 6, 6, 12, 0, 0, DateTimeKind.Utc) },
            false, "coin_rush", game =>
            {
                // The shop is opened only after the offer runs, so that the offer's window can
                // come up from it.
                game.AwaitCampaign<LoadableCoinsOfferModel>();
                game.Click("main.hud.tab.shop");
                game.Opened<CoinsOfferWindow>();
            }),
    };

    /// <summary>
    /// The paid event needs two campaigns, the dress-up itself and the offer that sells it, so the
    /// player names both.
    /// </summary>
    private static Player PaidDressUpPlayer => Player.AtLevel(50).WithEvents(LoadableDressUpEventConfig.Supertype).WithOffers("PaidDressUpOffer");

    /// <summary>
    /// Each case gives two rows, so adding one to Cases is enough to test it withdrawn and
    /// replaced.
    /// </summary>
    public static TheoryData<string, Change> All()
    {
        var data = new TheoryData<string, Change>();
        foreach (var name in Cases.Keys)
        {
            data.Add(name, Change.Withdrawn);
            data.Add(name, Change.Replaced);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void AnEventChangedUnderItsOpenWindowsLeavesNoneDead(string name, Change change)
    {
        var (player, extended, entry, open, press, gone) = Cases[name];
        using var game = Journey.Launch(player);
        var section = extended ? game.Server.Schedule.Extended : game.Server.Schedule.Loadable;
        // The model is kept from before the change. Later checks use it to see that this very run
        // has stopped and that another has taken its place.
        var campaign = game.AwaitCampaign<IContentModel>(model => IsRunOf(model, entry));
        // ShownWindows is evaluated lazily, so it is copied at once; otherwise it would describe
        // the scene at the time of the comparison.
        var before = ShownWindows().ToHashSet();
        open(game);
        game.Wait(1);
        // Only windows that Open added are tested. The hub is left out because it belongs to no
        // event and is checked separately at the end.
        var opened = ShownWindows().Where(window => !before.Contains(window) && window is not EventsHubWindow).ToList();
        // Without this, a case whose Open shows nothing would pass with nothing tested.
        Assert.NotEmpty(opened);

        // The change reaches the game only with the refresh that follows; the wait then gives its
        // windows time to react.
        if (change == Change.Withdrawn)
            section.Remove(entry);
        else
            section.Edit(entry, it => it with { Version = it.Version + 1 });
        game.RefreshManifest();
        game.Wait(2);

        // A window that outlives its withdrawn run must not take the player into the run: its main button leads nowhere new.
        var top = opened[^1];
        // The press is tried only if the run has really stopped and the window still offers the
        // button. A window that closed by itself, or a disabled button, is a good outcome too and
        // skips this block.
        if (change == Change.Withdrawn && press is not null && campaign.IsDispose && IsShown(top) && game.CanClick(press, top.Node))
        {
            var shown = ShownWindows().ToHashSet();
            game.Click(press, top.Node);
            game.Wait(2);
            // The hub may appear, but no other new window and no level board, since either would
            // mean that the player entered the stopped event.
            Assert.DoesNotContain(ShownWindows(), window => !shown.Contains(window) && window is not EventsHubWindow);
            Assert.Null(game.Find<LevelBoard>());
        }

        if (change == Change.Withdrawn)
            gone?.Invoke(game);

        // Whatever stayed behind answers the player: the back key for a withdrawn event, the close button for a replaced one.
        foreach (var window in Enumerable.Reverse(opened).Where(IsShown))
        {
            // Windows are taken from the last opened to the first, as the back key acts on the one
            // on top. IsShown is tested when each one's turn comes, so a window that went away
            // together with another is passed over. A replaced event's window without a usable
            // close button falls back on the back key.
            if (change == Change.Replaced && game.CanClick("Close", window.Node))
                game.Click("Close", window.Node);
            else
                game.Back();
            // Each window must be gone before the next turn, or the next back key could hit the
            // same one.
            game.Until(() => !IsShown(window), $"{window.GetType().Name} to close");
        }

        // The old run is awaited only after its windows are closed, as an open window may keep it
        // from stopping.
        game.Until(() => campaign.IsDispose, "the old campaign to stop");
        if (change == Change.Replaced)
            game.AwaitCampaign<IContentModel>(model => IsRunOf(model, entry) && model != campaign);

        // The hub and the gallery still take clicks.
        if (!game.Shows<EventsHubWindow>())
        {
            // Closing windows may leave input switched off for a moment, so the tab is clicked
            // only when it is on again.
            game.UntilInputIsOn();
            game.Click(HubTab);
        }

        game.Sees<EventsHubWindow>();
        game.Click(HomeTab);
        // Going home must close the hub and leave a gallery that is ready, which shows that no
        // hidden window still blocks input.
        game.SeesNo<EventsHubWindow>();
        game.UntilGalleryIsReady();
    }

    private static void OpenLocation(Journey game)
    {
        game.Click("eventlocation.start.play", game.Sees<EventLocationStartPopup>().Node);
        var window = game.Sees<EventLocationWindow>();
        // The window shows before its location has loaded, so the case waits for the item's view.
        game.Until(() => window.ActiveItemView is not null, "the location");
    }

    private static void OpenDressUp(Journey game) => OpenDressUp(game, paid: false);

    private static void OpenDressUp(Journey game, bool paid)
    {
        // A paid event's start window carries an offer model and a free one's doesn't, so the
        // filter accepts only the window of the requested kind. The limit is 40 seconds.
        var start = game.Sees<DressUpEventStartWindow>(window => window.Model.OfferModel is not null == paid, limitSeconds: 40);
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        var main = game.Sees<DressUpEventMainWindow>();
        // Clicks made by the callers need the main window ready, not merely shown.
        game.Until(() => main.IsReady, "the figure to settle");
    }

    private static FlasksMainWindow OpenFlasks(Journey game)
    {
        game.Click("magicflasks.start.play");
        return game.Sees<FlasksMainWindow>();
    }

    /// <summary>
    /// Returns the main window with the info window still open over it; a caller that wants to use
    /// the board must close that one first.
    /// </summary>
    private static PlinkoMainWindow OpenPlinko(Journey game)
    {
        game.Finish(game.Sees<PlinkoStartWindow>().Model.ShowCompletion);
        game.Click("plinko.start");
        var main = game.Sees<PlinkoMainWindow>();
        game.Finish(game.Sees<PlinkoInfoWindow>().Model.ShowCompletion);
        return main;
    }

    private static void OpenLeagues(Journey game)
    {
        // The leagues tab is clicked only once the season has a leaderboard to show.
        game.Until(() => game.Get<LeaguesManager>().Leagues is { Leaderboard: not null }, "the season's leaderboard");
        game.Click("main.hud.tab.leagues");
        game.Sees<LeaguesScreen>();
    }

    // A run's id is its entry's, with the moment it began for a timed one: "royal_ball_202703080000" is a run of
    // "royal_ball", "royal_ball_offer_202703080000" is not.
    private static bool IsRunOf(IContentModel model, string entry) =>
        model.ID == entry || (model.ID.StartsWith(entry + "_", StringComparison.Ordinal) && model.ID[(entry.Length + 1)..].All(char.IsAsciiDigit));

    /// <summary>
    /// The scene is searched again at each enumeration, so callers that need a fixed moment must
    /// copy the result.
    /// </summary>
    private static IEnumerable<Component> ShownWindows() => Scene.FindAll<IWindow>().OfType<Component>().Where(IsShown);

    /// <summary>
    /// Being alive is tested first, so that the node of a destroyed window is never read.
    /// </summary>
    private static bool IsShown(Component window) => window.IsAlive() && window.Node.ActiveInHierarchy;
}
