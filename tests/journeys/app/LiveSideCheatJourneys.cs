using Game.Cascades;
using Game.CoinsRush;
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.Flasks;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.Offers;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Digger;
using Gemlace.Journeys.Offers;
using Gemlace.Journeys.PerfectLevel;
using Gemlace.Journeys.Plinko;
using Gemlace.Journeys.Quests;
using Gemlace.Platform;
using Module.Game.EventsHub;
using Game;
using Gemlace.Journeys.LevelEditor;
using Gemlace.Journeys.LevelEditor.Tools;

namespace Gemlace.Journeys.App;

/// <summary>The live side's entries of the developer's console show only while their event runs, so a seasoned player
/// meets them with every event of the shipped schedule running: each runs once, in the gallery and over the events hub,
/// without an error. A class of its own, so that it runs beside the other entries' journeys.</summary>
public sealed class LiveSideCheatJourneys
{
    /// <summary>
    /// Lists that stay empty until their event has begun or their screen is open, with the way a developer gets there:
    /// a start window taken, the board or editor open, or a phone that can vibrate. The tournaments' list is here too
    /// for the coin race, whose run it also lists, as a seasoned player's gallery does not bring the race at once.
    /// </summary>
    private static readonly Dictionary<string, Func<Journey>> Begun = new()
    {
        ["Digger"] = () =>
        {
            var game = Developer(Player.AtLevel(25).WithEvents("Digger"));
            game.AwaitCampaign<LoadableDiggerModel>();
            game.Start();
            return game;
        },
        ["Tournament"] = () =>
        {
            var game = Developer(Player.AtLevel(33).WithEvents("TournamentCoinsRush"));
            game.Sees<CoinsRushStartWindow>();
            game.Back();
            game.Until(() => game.Get<CoinsRushTournamentManager>().Model is { Leaderboard: not null }, "the race's board");
            return game;
        },
        ["Plinko"] = LaunchAtLuckyDrop,
        ["Plinko physics"] = LaunchAtLuckyDrop,
        ["Cascades"] = () =>
        {
            var game = Developer(LiveSidePictureJourneys.Running(Player.AtLevel(27), "cascades", "LoadableCascades"));
            game.Sees<CascadesStartWindow>();
            game.Click("cascades.start.play");
            game.SeesNo<CascadesStartWindow>();
            return game;
        },
        ["Flasks"] = () =>
        {
            var game = Developer(LiveSidePictureJourneys.Running(Player.AtLevel(32), "flasks", LoadableFlasksConfig.Supertype));
            game.Sees<FlasksStartWindow>();
            game.Click("magicflasks.start.play");
            game.Sees<FlasksMainWindow>();
            return game;
        },
        ["PerfectLevel"] = () =>
        {
            var game = Developer(PerfectLevelSteps.AtTheTrial());
            game.Begin();
            return game;
        },
        ["WeeklyQuest"] = () =>
        {
            var game = Developer(QuestSteps.WeeklyPlayer());
            game.MeetWeeklyBoard();
            return game;
        },
        ["GoldProgress"] = () =>
        {
            var game = Developer(Player.AtLevel(57).WithOffers("GoldProgressOffer"));
            game.AwaitCampaign<LoadableOfferModel>();
            game.Opened<GoldProgressOfferWindow>();
            game.CloseOffer();
            return game;
        },
        ["Haptic"] = () => Developer(Player.AtLevel(12).BeforeLaunch(_ => PlatformServices.Get<DeviceStandIn>().IsPhone = true)),
        ["Level Editor"] = () =>
        {
            var game = LevelEditorTools.Open("Saga_0001");
            var board = BoardEditingJourneys.Editor(game).BoardManager!;
            game.Click(Core.UISolution.Icons.PLAY, BoardEditingJourneys.BottomBar(game));
            game.Until(() => board.IsActive, "the play-test to start");
            return game;
        },
    };

    /// <summary>The lists of the live side that a seasoned player's gallery offers as soon as the game has started.</summary>
    private static readonly string[] RunningLists =
    [
        "Battlepass", "Coupon", "DailyQuest", "Digger", "DressUp", "Email Collection", "Event Locations", "IncentQuest", "LavaQuest",
        "PerfectLevel", "Plinko", "Tournament", "WeeklyQuest", "Winstreak",
    ];

    public static TheoryData<string> BegunLists => [.. Begun.Keys];

    [Fact]
    public void EveryEntryOfTheLiveSideRunsInTheGallery()
    {
        var ran = CheatJourneys.RunEveryEntry(() =>
        {
            var game = CheatJourneys.Launch(LivePlayer);
            UntilTheHubTabTakesClicks(game);
            return game;
        });
        // An event that failed to start would take its list away in silence.
        var missed = RunningLists.Where(list => !ran.Contains(list)).ToList();
        Assert.True(missed.Count == 0, $"No entry ran in the lists of: {string.Join(", ", missed)}. Lists with entries: {string.Join(", ", ran.Order(StringComparer.Ordinal))}.");
    }

    [Fact]
    public void EveryEntryOfTheLiveSideRunsWhileTheHubIsOpen() => _ = CheatJourneys.RunEveryEntry(() =>
    {
        var game = CheatJourneys.Launch(LivePlayer);
        UntilTheHubTabTakesClicks(game);
        game.Click(HubTab);
        game.Sees<EventsHubWindow>();
        return game;
    });

    [Theory]
    [MemberData(nameof(BegunLists))]
    public void EveryEntryOfAListThatShowsOnceItsEventHasBegunRuns(string list) => _ = CheatJourneys.RunEveryEntry(Begun[list], [list]);

    private static Player LivePlayer => Player.AtLevel(50).WithEvents().AsDeveloper();

    private const string HubTab = Journey.HubTab;

    private static Journey Developer(Player player) => CheatJourneys.Launch(player.AsDeveloper());

    // The start window taken, the board open with its rules read: the board's own physics list shows while it is open.
    private static Journey LaunchAtLuckyDrop()
    {
        var game = Developer(Player.AtLevel(36).WithEvents("Plinko"));
        game.AwaitCampaign<LoadablePlinkoModel>();
        game.OpenLuckyDrop();
        return game;
    }

    // Closes what the events opened by themselves at launch, until the hub's tab takes a click.
    private static void UntilTheHubTabTakesClicks(Journey game)
    {
        game.Wait(5);
        for (var tries = 0; tries < 30 && !game.CanClick(HubTab); tries++)
        {
            if (game.ShowsAd)
                game.CloseAd();
            else
                game.Back();
            game.Wait(1.5);
        }

        game.Until(() => game.CanClick(HubTab), "the events tab to take clicks");
    }
}
