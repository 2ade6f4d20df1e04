using Game.Gallery;
using Game.Journeys;
using Game.Tutorials;
using GalleryView = Module.Game.MetaGallery.Runtime.UI.BoardView;
using LevelBoard = Game.CoreKernel.Gemlace.View.BoardView;

namespace Gemlace.Journeys;

/// <summary>A newcomer's first days, by clicks alone, through every tutorial, offer and window on the way.</summary>
public sealed class PlayThroughJourneys
{
    private const int LastLevel = 40;

    // What a player who only wants to get on presses, most wanted first.
    private const string StagesTab = "main.hud.tab.available";
    private const string HomeTab = "main.hud.tab.home";

    private const string GiftTake = "dailyreward.take";

    private static readonly string[] WaysOn = ["trick.unlock.take", "Collect", GiftTake, "win.next", "win.home", "Close"];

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
        [nameof(Game.Trophies.FirstTrophyTutorial)] = "no trophy is won by level 40",
        [nameof(Game.MiniGames.Digger.DiggerStartTutorial)] = "the hub's Gem Dig row is left for its own journeys",
        [nameof(Game.MiniGames.Digger.DiggerMultiplierTutorial)] = "likewise",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialStart)] = "likewise, for Lucky Drop's row",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialHit)] = "likewise",
        [nameof(Game.MiniGames.Plinko.PlinkoTutorialFinish)] = "likewise",
        [nameof(Game.LavaQuest.LavaQuestTutorial)] = "Lava Quest's start window is closed, so no level of a race is played",
        [nameof(Game.PremiumEventsShop.PaidLocationsForRvTutorial)] = "the paid location and its shop open at level 48",
        [nameof(Game.PremiumEventsShop.PremiumEventsShopTutorial)] = "likewise",
        [nameof(Game.EventLocations.NarrativeStoryStartTutorial)] = "the story's popup at level 36 is closed, and the hub is not opened again to find its row",
        [nameof(Game.EventLocations.NarrativeStoryTutorial)] = "likewise, as the story's window is never opened",
        [nameof(Game.EventLocations.ThematicGalleryTutorial)] = "the thematic gallery opens at level 42",
        [nameof(Game.EventLocations.BigPictureTutorial)] = "the big picture opens at level 42",
        [nameof(Game.EventLocations.PaidEventLocationsTutorial)] = "the paid location opens at level 48",
        [nameof(Game.Flasks.FlasksTutorial)] = "the Flasks start window is closed, and its shelf is left for its own journeys",
        [nameof(Game.Flasks.FlasksIncorrectPlacedTutorial)] = "likewise",
        [nameof(Game.DressUp.DressUpTutorial)] = "the summer stroll comes only at level 40, and its figure is left for its own journeys",
        [nameof(Game.DressUp.DressUpStartTutorial)] = "likewise, for its row in the hub",
        [nameof(Game.DressUp.DressUpSwitchTutorial)] = "likewise, as no dress-up level is played",
        [nameof(Game.DressUp.DressUpPaidTutorial)] = "the royal ball opens at level 50",
        [nameof(Game.DressUp.DressUpPaidStartTutorial)] = "likewise",
    };

    // The days on which the daily gift was taken.
    private readonly HashSet<DateTime> _giftDays = [];

    [Fact]
    public void ANewPlayerGetsThroughFortyLevelsWithoutPayingOrWaiting()
    {
        using var game = Journey.Launch(Player.New.WithTutorials().WithOffers().WithEvents().WithRewardBox() with { MeetsDailyGift = true });
        var watch = new TutorialWatch(game);
        var start = game.Clock.UtcNow.Date;
        var (nextBreak, idleRounds, relaunches) = (13, 0, 0);
        while (NextLevel(game) is var level and <= LastLevel)
        {
            idleRounds = Act(game, level) ? 0 : idleRounds + 1;
            if (idleRounds > 60)
                throw game.Failure($"Nothing leads on to level {level}.");

            if (level >= nextBreak && game.Shows<GalleryView>() && !game.ShowsTutorial)
            {
                nextBreak += 9;
                game.Relaunch(TimeSpan.FromDays(1));
                relaunches++;
            }
        }

        // A day away before levels 13, 22, 31 and 40, and each new day brings its gift.
        Assert.Equal(4, relaunches);
        Assert.Equal(relaunches, _giftDays.Count(day => day > start));
        var unplayed = game.Gallery.Record.Levels.Where(record => record.Index <= LastLevel && !record.IsCompleted()).Select(record => record.Index);
        Assert.Equal(PaidLevels(game), unplayed);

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
    }

    /// <summary>The first level not yet won, premium ones included: only those bought with money are left out.</summary>
    private static int NextLevel(Journey game) =>
        game.Gallery.Record.Levels.First(record => !record.IsCompleted() && !game.Config(record.Index).Paid).Index;

    private static IEnumerable<int> PaidLevels(Journey game) =>
        game.Gallery.Record.Levels.Where(record => record.Index <= LastLevel && game.Config(record.Index).Paid).Select(record => record.Index);

    /// <summary>Does the next sensible thing, and answers whether there was one.</summary>
    private bool Act(Journey game, int level)
    {
        game.Wait(1);
        game.UntilNotLoading();
        if (game.ShowsAd)
            game.WatchAd();
        else if (game.ShowsTutorial)
            game.FollowTutorialStep();
        else if (WaysOn.FirstOrDefault(name => game.CanClick(name)) is { } way)
        {
            if (way == GiftTake)
                _giftDays.Add(game.Clock.UtcNow.Date);
            game.Click(way);
        }
        else if (game.Find<LevelBoard>() is { } board && Journey.TakesClicks(board) && !board.Model.IsComplete())
            // A window that opens over the board, such as the reward box's, is dealt with before play goes on.
            game.SolveBoard(until: () => game.ShowsTutorial || game.ShowsAd || board.IsDestroyed || WaysOn.Any(name => game.CanClick(name)));
        else if (ShowsAReplayMode(game) && game.CanClick(StagesTab))
            game.Click(StagesTab);
        // The museum's tutorials leave the player in the museum; the levels are at home.
        else if (game.Shows<Game.Museum.MuseumWindow>() && game.CanClick(HomeTab))
            game.Click(HomeTab);
        else if (game.Find<Module.Game.MetaGallery.Runtime.UI.LevelView>(tile => game.CanClick(tile)) is not null && IsSettled(game))
            game.ClickTile(level);
        else
            return false;

        game.Wait(0.5);
        game.UntilNotLoading();
        return true;
    }

    // A mode level played from a tutorial leaves the gallery on that mode; the saga's levels are on the stages tab.
    private static bool ShowsAReplayMode(Journey game) => game.Shows<GalleryView>() && game.Get<BoardViewContext>().IsCustomMode;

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

                if (!_hasShown)
                    Skipped.Add(tutorial.Config.ScriptType.Name);
                ended = true;
            }

            _hasShown &= !ended;
        }
    }
}
