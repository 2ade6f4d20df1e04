using Game.Gallery;
using Game;
using Game.Tutorials;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys;

/// <summary>A newcomer's first days, by clicks alone, through every tutorial, offer and window on the way.</summary>
public sealed class PlayThroughJourneys
{
    private const int LastLevel = 50;

    // How many levels before its own a locked widget or row that counts the levels left may show.
    private const int MostLevelsEarly = 5;

    // What a player who only wants to get on presses, most wanted first.
    private const string StagesTab = "main.hud.tab.available";
    private const string HomeTab = "main.hud.tab.home";

    private const string GiftTake = "dailyreward.take";

    // The mail box, and the title of the letter that holds its welcome gift.
    private const string MailBox = "Mail box";
    private const string WelcomeTitle = "news.welcome.title";
    private const int MailBoxOpens = 21;

    /// <summary>
    /// The gallery's levels before which the player is away for a day. The coin race runs from Monday to Wednesday and
    /// opens once 32 levels are won, so Wednesday's play goes on to that visit.
    /// </summary>
    private static readonly int[] DaysAway = [13, 22, 35, 40, 49];

    // The coupon's window has no cross: every way out of it leads into the shop, which its one button names.
    private static readonly string[] WaysOn = ["trick.unlock.take", "Collect", GiftTake, "win.next", "win.home", "Close", "coupon.received.shop"];

    /// <summary>Tutorials that such a player has not met by the end, and why. Every other one must have run to its end.</summary>
    private static readonly Dictionary<string, string> NotMet = new()
    {
        [nameof(FingerTutorial)] = "it helps a beginner whose clicks keep missing",
        [nameof(IncentStarsTutorial)] = "stars for ads are for other cohorts, and a perfect win earns none",
        [nameof(MetaIncentStarsTutorial)] = "likewise",
        [nameof(LevelTimerTutorial)] = "only other cohorts see the clock",
        [nameof(PaidLevelTutorial)] = "paid levels are left to those who want them",
        [nameof(Game.Purchasing.PaymentLinksTutorial)] = "the server offers payment links to no one here",
        [nameof(Game.Replay.ReplayingLevelsCompletedStagesTutorial)] = "no page of a replay mode is finished",
        [nameof(Game.Replay.BlockedAreaCompleteColorModeTutorial)] = "no picture is replayed with its lid",
        [nameof(Game.Museum.MuseumNextRoomTutorial)] = "the gems are not spent in the museum, so no room is finished",
        [nameof(Game.Museum.MuseumPremiumTutorial)] = "no item of the museum is chosen",
        [nameof(Game.Museum.MuseumTrophiesRoomTutorial)] = "no item of the museum is finished",
        [nameof(Game.EventLocations.EventLocationsEnergyTutorial)] = "the event energy never runs short on the way",
        [nameof(Game.Trophies.FirstTrophyTutorial)] = "no trophy is won by level 50",
        [nameof(Game.MiniGames.Digger.DiggerStartTutorial)] = "Gem Dig's welcome window is closed, and its row in the hub is never opened",
        [nameof(Game.MiniGames.Digger.DiggerMultiplierTutorial)] = "likewise",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialStart)] = "Lucky Drop's start window is closed, and its row in the hub is never opened",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialHit)] = "likewise",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialFinish)] = "likewise",
        [nameof(Game.LavaQuest.LavaQuestTutorial)] = "Lava Quest's start window is closed, so no level of a race is played",
        [nameof(Game.PremiumEventsShop.PaidLocationsForRvTutorial)] = "it runs in the events hub, which such a player opens only when its first lesson asks, at level 23",
        [nameof(Game.PremiumEventsShop.PremiumEventsShopTutorial)] = "likewise",
        [nameof(Game.EventLocations.NarrativeStoryStartTutorial)] = "the story's popup at level 36 is closed, and the hub is not opened again to find its row",
        [nameof(Game.EventLocations.NarrativeStoryTutorial)] = "likewise, as the story's window is never opened",
        [nameof(Game.EventLocations.ThematicGalleryTutorial)] = "the thematic gallery's window opens only from its row in the hub, which such a player does not open",
        [nameof(Game.EventLocations.BigPictureTutorial)] = "the big picture's start window is closed, so its window never opens",
        [nameof(Game.EventLocations.PaidEventLocationsTutorial)] = "the paid location's window opens only from its row in the hub",
        [nameof(Game.Flasks.FlasksTutorial)] = "the Flasks start window is closed, and its shelf is left for its own journeys",
        [nameof(Game.Flasks.FlasksIncorrectPlacedTutorial)] = "likewise",
        [nameof(Game.DressUp.DressUpTutorial)] = "the summer stroll's start window is closed, so its figure never opens",
        [nameof(Game.DressUp.DressUpStartTutorial)] = "it points at the event's row in the hub, which such a player does not open",
        [nameof(Game.DressUp.DressUpSwitchTutorial)] = "likewise, as no dress-up level is played",
        [nameof(Game.DressUp.DressUpPaidTutorial)] = "the royal ball's start window is closed, so its figure never opens",
        [nameof(Game.DressUp.DressUpPaidStartTutorial)] = "likewise",
    };

    /// <summary>
    /// What the gallery brings, and the level at which it comes: the level about to be played, one more than the levels
    /// won. A row or widget that counts the levels still to go may show up to five levels before.
    /// </summary>
    internal static readonly (int Level, string Thing, int Early)[] Brings =
    [
        // Winning the tenth level opens the gallery.
        (11, "gallery", 0),
        (11, "window: DailyRewardWindow", 0), (11, "widget: DailyRewardWidget", 0), (11, "widget: TicketAdsWidget", 0),
        // Offers come at the levels their configurations give, the first at 14.
        (13, "board: time limit", 0),
        (14, "window: OfferWindow", 0), (14, "widget: OfferWidget", 0),
        (15, "tab: daily picture", 0), (15, "window: DailyPictureWindow", 0), (16, "window: RewardBoxScreen", 0),
        (20, "tab: museum", 0), (20, "window: MuseumWindow", 0), (20, "hub: TrophyRoomWidgetItem", 0),
        (21, "widget: MailBoxButton", 0), (21, "window: NewsMessageWindow", 0), (21, "window: MailBoxWindow", 0),
        (22, "tab: events", 0), (22, "window: EventsHubWindow", 0), (22, "hub: candy_trail", 0), (22, "hub: frosty_peaks", 0),
        (22, "widget: Event energy", 0),
        (22, "window: EventLocationStartPopup", 0), (22, "window: EventLocationWindow", 0),
        (23, "hub: gem_dig", 0), (23, "window: DiggerWelcomeWindow", 0), (24, "widget: PiggyBankOfferWidget", 0),
        (25, "gallery: replay modes", 0),
        (26, "window: CascadesStartWindow", 0), (26, "widget: CascadesMetaWidget", 0),
        (27, "tab: leagues", 0),
        (28, "window: DailyQuestWindow", 0), (28, "widget: DailyQuestWidget", 0),
        (29, "window: WinstreakWelcomeWindow", 0), (29, "widget: WinstreakWidget", 5),
        (30, "hub: PerfectLevelWidgetItem", 0), (30, "widget: MultiSlotOfferWidget", 0),
        (31, "window: FlasksStartWindow", 0), (31, "widget: FlasksMetaWidget", 5),
        (32, "window: BattlepassMainScreen", 0), (32, "widget: BattlepassWidget", 5),
        (33, "window: CoinsRushStartWindow", 0), (33, "hub: CoinsRush_1", 0),
        (34, "window: LavaQuestStartWindow", 0), (34, "hub: lava_quest", 5),
        (36, "window: PlinkoStartWindow", 0), (36, "hub: lucky_drop", 0), (36, "hub: lighthouse_tale", 5),
        // The coupon is received for the wins that follow its start.
        (38, "window: CouponWindow", 0), (38, "widget: CouponWidget", 0), (41, "window: CouponReceivedWindow", 0),
        (40, "hub: summer_stroll", 0), (40, "window: DressUpEventStartWindow", 0), (40, "widget: CoinShowerWidget", 0),
        (42, "hub: balloon_ride", 0), (42, "hub: spring_garden", 0), (42, "hub: cosy_winter", 0),
        // The ad marathon, after every 41st level won.
        (42, "window: RvOfferWindow", 0),
        (44, "window: WeeklyQuestWindow", 0), (44, "widget: WeeklyQuestWidget", 0),
        (46, "window: EmailCollectionMainWindow", 0),
        (48, "hub: royal_treasures", 0), (48, "hub: premium events shop", 0),
        (50, "hub: royal_ball", 0),
    ];

    /// <summary>
    /// How each widget or row that may show before its level waits for it: the state of its locked look, and the texts
    /// that count the levels still to go, on the look itself or only in the hint that a tap on it brings.
    /// </summary>
    private static readonly Dictionary<string, PlayThroughSightings.Lock> Locks = new()
    {
        ["widget: WinstreakWidget"] = PlayThroughSightings.Lock.Of<Game.Winstreak.WinstreakWidget>(widget => widget._stateViewContainer.State,
            Game.Winstreak.WinstreakWidget.LOCKED_STATE, "winstreak.widget.level", "winstreak.widget.levels", onTheLook: false),
        ["widget: FlasksMetaWidget"] = PlayThroughSightings.Lock.Of<Game.Flasks.FlasksMetaWidget>(widget => widget.LockState,
            "locked", "magicflasks.widget.tooltip", "magicflasks.widget.tooltip", onTheLook: false),
        ["widget: BattlepassWidget"] = PlayThroughSightings.Lock.Of<Game.Battlepass.Global.UI.BattlepassWidget>(widget => widget._stateViewContainer.State,
            Game.Battlepass.Global.UI.BattlepassWidget.LOCKED_STATE, "battlepass.widget.level", "battlepass.widget.levels", onTheLook: true),
        ["hub: lava_quest"] = PlayThroughSightings.Lock.Of<Game.LavaQuest.LavaQuestWidget>(row => row._stateViewContainer.State,
            Game.LavaQuest.LavaQuestWidget.LockedState, "main.hud.lavaquest.tooltip.sg", "main.hud.lavaquest.tooltip.pl", onTheLook: true),
        ["hub: lighthouse_tale"] = PlayThroughSightings.Lock.Of<Game.EventLocations.NarrativeStoryListView>(row => row.Node.Require<StateViewContainer>().State,
            Game.EventLocations.NarrativeStoryListView.LOCKED_BY_LEVEL_STATE, "story.widget.level", "story.widget.levels", onTheLook: true),
    };

    /// <summary>
    /// Windows of a feature of the tables that are not what it brings, such as its results or a hint, by the level of
    /// that feature: none may show sooner, though each comes only when its feature has been used.
    /// </summary>
    private static readonly Dictionary<string, int> ComeWithTheirFeature = new()
    {
        ["window: UnlockBoosterWindow"] = 4, ["window: WandTrickHint"] = 9, ["window: ColorLensTrickHint"] = 12,
        ["window: TrophyRoomWindow"] = 20, ["window: InterstitialScreen"] = FirstInterstitial + 1, ["window: DiggerFinalWindow"] = 23,
        ["window: CascadesProgressScreen"] = 26, ["window: PerfectLevelStartWindow"] = 30, ["window: CoinsRushLoseWindow"] = 33,
        ["window: PlinkoFinishWindow"] = 36,
    };

    /// <summary>Windows that belong to no level of the tables, and why.</summary>
    private static readonly Dictionary<string, string> AnyLevel = new()
    {
        ["window: WinScreen"] = "every won level ends on it",
        ["window: TutorialOverlay"] = "every lesson shows through it",
        ["window: RewardScreen"] = "every reward shows on it",
        ["window: RateUsWindow"] = "the request for a rating comes after so many wins",
        ["window: TechSupportWindow"] = "the support desk is offered when the rating is declined",
        ["window: BankWindow"] = "the coin counter opens the bank at any level",
        ["window: CoinsOfferWindow"] = "the bank's offer comes with the bank",
    };

    /// <summary>What the table brings that such a player has not met by the end, and why. Everything else must have shown.</summary>
    private static readonly Dictionary<string, string> NotBrought = new();

    /// <summary>
    /// Late ones that may yet come on time: a campaign that opens at a level is tried again at the server's next update
    /// of its schedule, once a minute, which may fall within the visit or after it.
    /// </summary>
    private static readonly HashSet<string> MayBeOnTime = ["window: CascadesStartWindow", "widget: CascadesMetaWidget"];

    /// <summary>
    /// What comes after its level, the level by which it has come, and why. A visit brings one unasked window, and the
    /// first visit of a day brings the day's gifts, so where several fall due together the others wait their turn on
    /// the visits that follow.
    /// </summary>
    private static readonly Dictionary<string, (int By, string Why)> Late = new()
    {
        ["window: DailyRewardWindow"] = (12, "the gallery's first visit, at level 11, is its tutorial's, which leads straight into the board"),
        ["window: OfferWindow"] = (16,
            "the visits at 14 and 15 are the premium level's and the daily picture's tutorials, each leading into its board, and back from the day's picture the player leaves its page by a tab, at which nothing comes unasked"),
        ["widget: OfferWidget"] = (15, "likewise, as it comes with the window"),
        ["window: EventLocationStartPopup"] = (23, "the day changes at level 22, and the day's gifts take that visit"),
        ["window: EventsHubWindow"] = (23, "likewise, as the trail's start popup leads into the events' lesson, which opens the hub"),
        ["window: EventLocationWindow"] = (23, "likewise, as the events' lesson opens the trail"),
        ["hub: TrophyRoomWidgetItem"] = (23, "the hub lists it once the events' lesson is done, at 23; at 20 the room's door is in the museum"),
        ["window: DiggerWelcomeWindow"] = (24, "the trails' start popups, which waited since the day's gifts took 22, go first at 23"),
        ["window: CascadesStartWindow"] = (27,
            "a campaign that is not yet open to the player is tried again at the next update of the server's schedule, some minutes on"),
        ["widget: CascadesMetaWidget"] = (27, "likewise, as it comes with the start window"),
        ["window: LavaQuestStartWindow"] = (36, "the day changes at level 34: the day's gifts take that visit, and the day's quests the next"),
        ["window: PlinkoStartWindow"] = (38, "the lava race's start window, held back as above, and the story location's popup, which ranks above it, go first"),
        ["window: CouponWindow"] = (40, "Lucky Drop's start window, held back as above, takes 38, and the new day's gifts 39"),
        ["window: CouponReceivedWindow"] = (42, "the coupon counts its three wins in memory, and the new day at 39 starts the count again"),
        ["window: DressUpEventStartWindow"] = (44,
            "the coupon's window, the day's quests and the next lava race's start window take 40 to 42, and a visit left by a tab brings none"),
        ["window: WeeklyQuestWindow"] = (49,
            "the locations of 42 and the winter dress-up announce themselves first, one a visit up to 46, and the new day's gifts take 47; a visit left by a tab brings none"),
        ["widget: WeeklyQuestWidget"] = (49, "likewise, as it comes with the window"),
        ["window: EmailCollectionMainWindow"] = (50, "the weekly quests, held back as above, go first at 49"),
    };

    /// <summary>
    /// Windows that come of something the player did or earned, rather than on their own: rewards, results, and the
    /// bank that a coupon's window opens as it closes. A visit may bring one other window unasked, the day's gifts
    /// included. A coin race's result or lose window is a consequence only of a race the player joined.
    /// </summary>
    private static readonly HashSet<string> Consequences =
    [
        "RewardScreen", "DiggerFinalWindow", "PlinkoFinishWindow", "LeaguesResultScreen", "CoinsRushResultScreen",
        "CoinsRushLoseWindow", "CouponReceivedWindow",
        "BankWindow", "CoinsOfferWindow",
    ];

    /// <summary>
    /// The lessons that mark what the first table brings on the board and in the gallery, by the level of the saga on
    /// which each runs to its end. Past the paid level that such a player leaves alone, that level is two more than the
    /// levels won, by which the gallery's features open: the replay modes, open once 24 are won, are taught on 26. The
    /// events' lesson follows the first trail's start popup, which waits a visit behind the day's gifts at 22.
    /// </summary>
    private static readonly (int Level, string Lesson)[] Lessons =
    [
        (1, nameof(CoreTutorial)), (4, nameof(ShelfCleanerTrickUseTutorial)), (5, nameof(ZoomTutorial)), (6, nameof(DoubleShelfTutorial)),
        (7, nameof(MagnetTrickUseTutorial)), (8, nameof(BonusLevelTutorial)), (9, nameof(WandTrickUseTutorial)),
        (10, nameof(SegmentedLevelsTutorial)), (12, nameof(LensTrickUseTutorial)), (14, nameof(PremiumLevelTutorial)),
        (15, nameof(Game.DailyPicture.DailyPictureTutorial)), (18, nameof(SelectedLevelAreaTutorial)), (20, nameof(Game.Museum.MuseumTutorial)),
        (23, nameof(Game.EventLocations.EventsMainTutorial)), (26, nameof(Game.Replay.ReplayingLevelsModeUnlockTutorial)),
        (35, nameof(BlockedAreaTutorial)), (40, nameof(UnknownDiamondsTutorial)),
    ];

    // The level at which interstitials begin, and the least time between two of them.
    private const int FirstInterstitial = 20;
    private static readonly TimeSpan InterstitialGap = TimeSpan.FromMinutes(3);

    // The levels won by the time of each ad that showed, and the time: the player asks for none, so each is an interstitial.
    private readonly List<(int Level, DateTime At)> _ads = [];

    // Whether the mail box's welcome gift has been claimed.
    private bool _welcomeGiftTaken;

    // The days on which the daily gift was taken.
    private readonly HashSet<DateTime> _giftDays = [];

    private readonly PlayThroughSightings _sightings = new(Brings.Select(brought => (brought.Thing, Level: brought.Level - brought.Early))
        .Concat(ComeWithTheirFeature.Select(window => (Thing: window.Key, Level: window.Value))).ToDictionary(thing => thing.Thing, thing => thing.Level),
        Brings.Where(brought => brought.Early > 0 && Locks.ContainsKey(brought.Thing)).ToDictionary(brought => brought.Thing, brought => (brought.Level, Locks[brought.Thing])));

    [Fact]
    public void ANewPlayerGetsThroughFiftyLevelsWithoutPayingOrWaiting()
    {
        // A window's name that names no window of the game could never be seen.
        var windows = typeof(WidgetShelf).Assembly.GetTypes().Select(type => type.Name).ToHashSet();
        Assert.All(Brings.Where(brought => brought.Thing.StartsWith("window: ", StringComparison.Ordinal)), brought => Assert.Contains(brought.Thing[8..], windows));
        // Nothing may show more than five levels early, locked or not.
        Assert.All(Brings, brought => Assert.InRange(brought.Early, 0, MostLevelsEarly));
        // Whatever may show early is told how it looks meanwhile, and only that.
        Assert.Equal(Brings.Where(brought => brought.Early > 0).Select(brought => brought.Thing).Order(), Locks.Keys.Order());

        // Starting on a Monday, the five days of play lie in one week of the server's schedule: each weekly event is
        // running when its level comes, rather than starting again for every one of them at once on the last day.
        var player = Player.New.WithTutorials().WithOffers().WithEvents().WithRewardBox() with
        {
            MeetsDailyGift = true,
            StartUtc = new DateTime(2027, 3, 8, 12, 0, 0, DateTimeKind.Utc),
        };
        using var game = Journey.Launch(player.BeforeLaunch(_sightings.Listen));
        var watch = new TutorialWatch(game);
        var start = game.Clock.UtcNow.Date;
        var (idleRounds, relaunches) = (0, 0);
        while (game.Level <= LastLevel)
        {
            var level = NextLevel(game);
            idleRounds = Act(game, level) ? 0 : idleRounds + 1;
            if (idleRounds > 60)
                throw game.Failure($"Nothing leads on to level {level}.");

            if (relaunches < DaysAway.Length && level >= DaysAway[relaunches] && game.Shows<GalleryView>() && !game.ShowsTutorial)
            {
                game.Relaunch(TimeSpan.FromDays(1));
                relaunches++;
            }
        }

        TestContext.Current.SendDiagnosticMessage("Tapped while locked: " + string.Join(", ", _sightings.Tapped.Order()));
        TestContext.Current.SendDiagnosticMessage("Came unasked, by visit: " + string.Join(", ", _sightings.Windows.Where(window => !window.Asked)
            .Select(window => $"{window.Window} at {window.Level} ({window.Visit})")));
        TestContext.Current.SendDiagnosticMessage("First seen: " + string.Join(", ", _sightings.FirstSeen.OrderBy(seen => seen.Value).Select(seen => $"{seen.Key} at {seen.Value}")));
        // Each day away brings a new day's gift.
        Assert.Equal(DaysAway.Length, relaunches);
        Assert.Equal(relaunches, _giftDays.Count(day => day > start));
        var played = NextLevel(game);
        var unplayed = game.Gallery.Record.Levels.Where(record => record.Index < played && !record.IsCompleted()).Select(record => record.Index);
        Assert.Equal(PaidLevels(game, played), unplayed);
        Assert.Equal(24, PaidLevels(game, played).First());

        // The last win may be followed by an ad, which is sat through before the picture.
        game.Wait(3);
        if (game.ShowsAd)
            game.WatchAd();
        game.Picture("play-through/end", settleSeconds: 2);

        var profile = game.Get<IProfileManager>().Get<TutorialProfile>();
        var unmet = Assets.All<TutorialScriptDescriptor>()
            .Where(tutorial => !profile.IsCompleted(tutorial.Reference))
            .Select(tutorial => tutorial.Config.ScriptType.Name);
        var surprises = unmet.Except(NotMet.Keys).Order().ToList();
        var metAfterAll = NotMet.Keys.Except(unmet).Order().ToList();
        Assert.True(surprises.Count == 0 && metAfterAll.Count == 0,
            $"Never met: {string.Join(", ", surprises)}. Met although listed as not met: {string.Join(", ", metAfterAll)}.");

        // One that saves itself as done without a hand, hint or veil ever showing was skipped, not met.
        Assert.Empty(watch.Skipped);

        // The board's tricks, mechanics and the gallery's first features each come with their lesson, at their level.
        var offLevel = Lessons.Where(lesson => watch.EndedAt.GetValueOrDefault(lesson.Lesson) != lesson.Level)
            .Select(lesson => $"{lesson.Lesson} at {watch.EndedAt.GetValueOrDefault(lesson.Lesson)}, not {lesson.Level}").ToList();
        Assert.True(offLevel.Count == 0, $"Lessons off their level: {string.Join(", ", offLevel)}.");

        // Interstitials begin once level 20 is played, and keep three minutes apart.
        Assert.True(_ads.Count > 1 && _ads[0].Level == FirstInterstitial, $"Interstitials after the wins of levels {string.Join(", ", _ads.Select(ad => ad.Level))}.");
        var crammed = _ads.Zip(_ads.Skip(1)).Where(pair => pair.Second.At - pair.First.At < InterstitialGap)
            .Select(pair => $"{pair.First.At:HH:mm:ss} and {pair.Second.At:HH:mm:ss}").ToList();
        Assert.True(crammed.Count == 0, $"Interstitials less than three minutes apart: {string.Join(", ", crammed)}.");

        // Each thing comes at its level, or by the level that its entry in the list of late ones gives.
        var missed = Brings.Select(brought => brought.Thing).Where(thing => !_sightings.FirstSeen.ContainsKey(thing)).Order().ToList();
        var late = Brings.Where(brought => _sightings.FirstSeen.GetValueOrDefault(brought.Thing) > brought.Level)
            .ToDictionary(brought => brought.Thing, brought => _sightings.FirstSeen[brought.Thing]);
        var tooLate = late.Where(thing => !Late.TryGetValue(thing.Key, out var allowed) || thing.Value > allowed.By)
            .Select(thing => $"{thing.Key} at {thing.Value}");
        var onTimeAfterAll = Late.Keys.Where(thing => !late.ContainsKey(thing) && !MayBeOnTime.Contains(thing)).ToList();
        Assert.True(missed.SequenceEqual(NotBrought.Keys.Order()) && !tooLate.Any() && onTimeAfterAll.Count == 0,
            $"Never brought: {string.Join(", ", missed)}. Late: {string.Join(", ", tooLate)}. "
            + $"Listed as late but on time or never: {string.Join(", ", onTimeAfterAll)}.");

        // Every tab, shelf widget, hub row and window that showed is in the table, or is known to come with a feature of
        // it or at any level, so none came before its level unnoticed.
        var unlisted = _sightings.FirstSeen.Where(seen => !Brings.Any(brought => brought.Thing == seen.Key) && !ComeWithTheirFeature.ContainsKey(seen.Key) && !AnyLevel.ContainsKey(seen.Key))
            .Select(seen => $"{seen.Key} at {seen.Value}").Order().ToList();
        Assert.True(unlisted.Count == 0, $"Showed without a line in the table: {string.Join(", ", unlisted)}.");

        // Each widget and row that showed before its level was tried there, so its locked look was not taken on trust.
        var untried = Locks.Keys.Where(thing => _sightings.FirstSeen.GetValueOrDefault(thing, int.MaxValue) < Brings.First(brought => brought.Thing == thing).Level)
            .Except(_sightings.Tapped).Order().ToList();
        Assert.True(untried.Count == 0, $"Showed early but never tapped: {string.Join(", ", untried)}.");

        // Past the level at which it opens, the events hub always has something running on the shipped schedule.
        Assert.True(_sightings.QuietHub.Count == 0, $"The events hub listed nothing at levels {string.Join(", ", _sightings.QuietHub)}.");

        var crowded = _sightings.Windows.Where(window => !window.Asked && (window.OfNothingDone || !Consequences.Contains(window.Window))).GroupBy(window => window.Visit)
            .Where(visit => visit.Count() > 1).Select(visit => $"{string.Join(" and ", visit.Select(window => window.Window))} at {visit.First().Level}");
        Assert.Empty(crowded);
    }

    /// <summary>The first level not yet won, premium ones included: only those bought with money are left out.</summary>
    private static int NextLevel(Journey game) =>
        game.Gallery.Record.Levels.First(record => !record.IsCompleted() && !game.Config(record.Index).Paid).Index;

    private static IEnumerable<int> PaidLevels(Journey game, int below) =>
        game.Gallery.Record.Levels.Where(record => record.Index < below && game.Config(record.Index).Paid).Select(record => record.Index);

    /// <summary>Does the next sensible thing, and answers whether there was one.</summary>
    private bool Act(Journey game, int level)
    {
        game.Wait(1);
        game.UntilNotLoading();
        if (game.Shows<GalleryView>())
        {
            _sightings.Look();
            // Once the gallery is quiet again, what the last press asked for has come: the next window comes unasked.
            if (!game.ShowsTutorial && !game.Get<WindowManager>().AnyActiveComponent())
                _sightings.Asking = false;
        }

        if (_sightings.TooSoon.Count > 0)
            throw game.Failure($"Came too soon: {string.Join(", ", _sightings.TooSoon)}.");
        if (_sightings.BadLocks.Count > 0)
            throw game.Failure($"Early but not waiting locked: {string.Join("; ", _sightings.BadLocks)}.");
        if (game.ShowsAd)
        {
            _ads.Add((game.Level - 1, game.Clock.UtcNow));
            game.WatchAd();
        }
        else if (game.ShowsTutorial)
        {
            _sightings.Asking = true;
            game.FollowTutorialStep();
        }
        else if (WaysOn.FirstOrDefault(name => game.CanClick(name)) is { } way)
        {
            _sightings.Asking = false;
            if (way == GiftTake)
                _giftDays.Add(game.Clock.UtcNow.Date);
            game.Click(way);
        }
        else if (game.Find<LevelBoard>() is { } board && Journey.TakesClicks(board) && !board.Model.IsComplete())
        {
            _sightings.LookAtTheBoard();
            // A window that opens over the board, such as the reward box's, is dealt with before play goes on.
            game.SolveBoard(until: () => game.ShowsTutorial || game.ShowsAd || board.IsDestroyed || WaysOn.Any(name => game.CanClick(name)));
        }
        else if (ShowsAReplayMode(game) && game.CanClick(StagesTab))
            game.Click(StagesTab);
        // A tutorial or an event's window may leave the player on another tab, such as the museum or the shop; the
        // levels are at home.
        else if (game.Find<HomeSwitchButton>() is { } home && !IsActive(home) && game.CanClick(HomeTab))
            game.Click(HomeTab);
        // The mail box comes marked with its gift, which the player takes before the next level.
        else if (!_welcomeGiftTaken && game.Level >= MailBoxOpens && game.CanClick(MailBox) && IsSettled(game))
        {
            _sightings.Asking = true;
            TakeTheWelcomeGift(game);
            // The mail box is closed again: what comes after it in this visit came unasked.
            _sightings.Asking = false;
            _welcomeGiftTaken = true;
        }
        else if (game.Find<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => game.CanClick(tile)) is not null && IsSettled(game))
        {
            // What shows before its level is tried first, as a curious player would before going on.
            if (!_sightings.TapTheLocks())
            {
                _sightings.Asking = true;
                game.ClickTile(level);
            }
        }
        else
            return false;

        game.Wait(0.5);
        game.UntilNotLoading();
        return true;
    }

    /// <summary>Opens the mail box, reads the welcome letter and claims it, and checks that it pays what it shows, once.</summary>
    private static void TakeTheWelcomeGift(Journey game)
    {
        game.Click(MailBox);
        var mail = game.Sees<Game.MailBox.MailBoxWindow>();
        game.Click(WelcomeTitle, mail.Node);
        var letter = game.Sees<Game.MailBox.NewsMessageWindow>();
        var gift = letter.Model.MessageModel.NewsMessageConfig.Reward.Packs.OfType<Core.Items.ConsumablePack>().ToList();
        Assert.NotEmpty(gift);
        var before = gift.Select(pack => game.Balance(pack.Reference)).ToList();
        game.Click("mailbox.button.claim", letter.Node);
        game.SeesNo<Game.MailBox.NewsMessageWindow>();
        bool PaidOnce() => gift.Zip(before).All(pair => game.Balance(pair.First.Reference) == pair.Second + pair.First.Amount);
        game.Until(PaidOnce, "the welcome gift to be paid");
        game.Wait(2);
        Assert.True(PaidOnce(), "The welcome gift paid more than it showed.");
        game.Click("Close", mail.Node);
        game.SeesNo<Game.MailBox.MailBoxWindow>();
    }

    // A mode level played from a tutorial leaves the gallery on that mode; the saga's levels are on the stages tab.
    private static bool ShowsAReplayMode(Journey game) => game.Shows<GalleryView>() && game.Get<BoardViewContext>().IsCustomMode;

    private static bool IsActive(AbstractSwitchButton tab) => tab.Node.Get<StateViewContainer>()?.State == AbstractSwitchButton.ACTIVE;

    private static bool IsSettled(Journey game)
    {
        game.Wait(1.5);
        return EventSystem.Current.Enabled && !game.ShowsTutorial && !game.Get<WindowManager>().AnyActiveComponent();
    }

    /// <summary>Notes the tutorials that are saved as completed with nothing of a tutorial on screen since the last one.</summary>
    private sealed class TutorialWatch
    {
        private readonly HashSet<string> _known = [];
        private bool _hasShown;

        public TutorialWatch(Journey journey) => journey.FrameEnded += () => Look(journey);

        public List<string> Skipped { get; } = [];

        /// <summary>The level of the saga being played, or about to be, when each tutorial ended.</summary>
        public Dictionary<string, int> EndedAt { get; } = [];

        private void Look(Journey journey)
        {
            _hasShown |= journey.ShowsTutorial;
            if (!DiContext.IsValid || journey.Get<ProfileManager>() is not { IsLoaded: true } profiles)
                return;

            var profile = profiles.Get<TutorialProfile>();
            var ended = false;
            foreach (var tutorial in Assets.All<TutorialScriptDescriptor>())
            {
                if (!profile.IsCompleted(tutorial.Reference) || !_known.Add(tutorial.Config.ScriptType.Name))
                    continue;

                // Before the gallery has been built, no level has been left out, so the count of wins tells the level.
                EndedAt[tutorial.Config.ScriptType.Name] = journey.Get<Game.Meta.MetaHost>().Container is null ? journey.Level : NextLevel(journey);
                if (!_hasShown)
                    Skipped.Add(tutorial.Config.ScriptType.Name);
                ended = true;
            }

            _hasShown &= !ended;
        }
    }
}
