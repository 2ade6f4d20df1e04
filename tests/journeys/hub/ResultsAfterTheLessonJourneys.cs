using Core.UI;
using Game.CoinsRush;
using Game.EventLocations;
using Game.LavaQuest;
using Game.MiniGames;
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Game.PremiumEventsShop;
using Game.Tutorials;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.LavaQuest;
using Gemlace.Journeys.PerfectLevel;
using Gemlace.Server;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.Hub;

/// <summary>
/// An event's result that is due while a lesson is on screen waits for the lesson's end. Shown at once, it opened under
/// the lesson's dimming, where the taps that the lesson holds could not reach its button, and the shop that the lesson
/// opens next stood over it. The result is never skipped: it shows as soon as the lesson is over.
/// </summary>
public sealed class ResultsAfterTheLessonJourneys
{
    public enum Due { StoryRunsOut, RaceEnds, TrialsDayEnds, LuckyDropEnds, GemDigEnds }

    [Theory]
    [InlineData(Due.StoryRunsOut)]
    [InlineData(Due.RaceEnds)]
    [InlineData(Due.TrialsDayEnds)]
    [InlineData(Due.LuckyDropEnds)]
    [InlineData(Due.GemDigEnds)]
    public void AResultDueDuringTheHubsLessonShowsOnceTheLessonIsOver(Due due)
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents("royal_treasures", Event(due)).BeforeLaunch(journey =>
        {
            // The race is let end an hour into the journey, rather than days.
            if (due == Due.RaceEnds)
                journey.Server.Schedule.Loadable.Edit("coins_race", race => race with { Start = journey.Clock.UtcNow - TimeSpan.FromDays(3) + TimeSpan.FromHours(1) });
        }));
        game.UntilNotLoading();
        game.CloseWhatTheGalleryBrings();
        var ending = Prepare(game, due);

        // The shop's lesson is still to come: it begins with the hub, its hand on the shop's row.
        var tutorials = game.Get<TutorialManager>();
        tutorials.RestartTutorial(tutorials.GetCompletedTutorials().Single(tutorial => tutorial.Config.ScriptType == typeof(PremiumEventsShopTutorial)));
        game.OpenHub();
        game.Until(() => game.Shows<HandAdvisor>(), "the hand on the row");

        ending();
        game.Wait(3);
        Assert.True(game.ShowsTutorial, "the lesson went before its end");
        Assert.False(ShowsResult(game, due), "the result shows under the lesson");

        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.FollowTutorial();
        Assert.False(game.Get<UITutorialLocker>().Locked);

        // The result comes next: over the shop that the lesson opened; for one that waits for the windows before it,
        // once the shop is put away; and for one that waits in the queue, once the hub is left as well.
        game.Wait(3);
        if (!ShowsResult(game, due))
        {
            game.Click("Close", shop.Node);
            game.SeesNo<PremiumEventsShopWindow>();
            game.Wait(3);
        }

        if (!ShowsResult(game, due))
        {
            game.Back();
            game.SeesNo<EventsHubWindow>();
        }

        game.Until(() => ShowsResult(game, due), "the result", limitSeconds: 40);
        Assert.False(game.ShowsTutorial);
        game.Picture($"hub/result-after-the-lesson-{due}");
        game.Click("Continue");
        game.Until(() => !ShowsResult(game, due), "the result to be answered");
    }

    private static string Event(Due due) => due switch
    {
        Due.StoryRunsOut => "NarrativeStoryLocation",
        Due.RaceEnds => "TournamentCoinsRush",
        Due.TrialsDayEnds => "ExtendedPerfectLevel",
        Due.LuckyDropEnds => "Plinko",
        _ => "Digger",
    };

    // What the player does before the lesson, and what then makes the result due.
    private static Action Prepare(Journey game, Due due)
    {
        switch (due)
        {
            case Due.StoryRunsOut:
            {
                var manager = game.Get<EventLocationsManager>();
                game.Until(() => manager.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
                var story = manager.Controllers.OfType<NarrativeStoryController>().Single();
                return story.Timer.ForceExpire;
            }
            case Due.RaceEnds:
            {
                var race = game.Get<CoinsRushTournamentManager>().Model!;
                game.Until(() => race.IsJoined, "the race to be joined");
                game.Credit(new Core.Items.ConsumablePack(Core.Items.CommonItems.Coin, 60));
                return () => game.Clock.Advance(TimeSpan.FromSeconds(race.Countdown + 2));
            }
            case Due.LuckyDropEnds:
                return Started(game, () => game.Get<PlinkoManager>().GetModel<PlinkoModel>(), "Plinko row");
            case Due.GemDigEnds:
                return Started(game, () => game.Get<DiggerManager>().GetModel<DiggerModel>(), "Digger row");
            default:
            {
                var trial = game.Get<PerfectLevelManager>().Model!;
                game.Until(() => trial.Leaderboard is not null, "the day's board");
                game.SetTheDaysTime(trial);
                return () => game.Clock.Advance(TimeSpan.FromSeconds(trial.Countdown) + TimeSpan.FromHours(1.5));
            }
        }
    }

    // A game of the hub that the player has begun, by its welcome, in this visit or from its row.
    private static Action Started(Journey game, Func<IMiniGameModel?> model, string row)
    {
        game.Until(() => model() is not null, "the game's run");
        var run = model()!;
        if (run.Status == MiniGameStatus.Unknown)
        {
            game.OpenRow(row);
            game.Until(() => run.Status != MiniGameStatus.Unknown || game.Shows<PlinkoStartWindow>() || game.Shows<DiggerWelcomeWindow>(), "the welcome");
            game.CloseWhatTheGalleryBrings();
        }

        Assert.Equal(MiniGameStatus.Active, run.Status);
        game.UntilGalleryIsReady();
        return () => game.Clock.Advance(TimeSpan.FromSeconds(run.Countdown + 2));
    }

    private static bool ShowsResult(Journey game, Due due) => due switch
    {
        Due.StoryRunsOut => game.Shows<NarrativeStoryFinishWindow>(),
        Due.RaceEnds => game.Shows<CoinsRushLoseWindow>() || game.Shows<CoinsRushMainWindow>(),
        Due.TrialsDayEnds => game.Shows<PerfectLevelResultScreen>() || game.Shows<PerfectLevelLoseWindow>(),
        Due.LuckyDropEnds => game.Shows<PlinkoFinishWindow>(),
        _ => game.Shows<DiggerFinalWindow>(),
    };

    // A race won on its last level comes home as a lesson of the gallery begins: the race's finish waits for the lesson,
    // and when the lesson ends in a level of its own the finish and the prize come at the next return to the gallery,
    // where they were passed over until the race was opened again from the hub.
    [Fact]
    public void ARaceWonAsAGalleryLessonBeginsShowsItsPrizeOnceTheLessonIsOver()
    {
        using var game = Journey.Launch(Player.AtLevel(34).WithEvents("LoadableLavaQuest").WithRaceUnderWay());
        game.Credit(new Core.Items.PermanentPack(Core.Items.CommonItems.NoAds, Core.Items.PermanentStatuses.Owned));
        var race = game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Click("Start", game.Sees<LavaQuestStartWindow>().Node);
        while (true)
        {
            var main = game.Sees<LavaQuestMainWindow>();
            game.Until(() => !main.IsInAnimation && game.CanClick("Play"), "the race at rest");
            if (race.CurrentState.PlayerScore == race.MaxLevels - 1)
            {
                // The gallery's lesson of the replay modes is still to come: it begins as the player comes home.
                var tutorials = game.Get<TutorialManager>();
                tutorials.RestartTutorial(tutorials.GetCompletedTutorials().Single(tutorial => tutorial.Config.ScriptType == typeof(Game.Replay.ReplayingLevelsModeUnlockTutorial)));
            }

            game.Click("Play");
            game.UntilBoardIsReady();
            game.SolveBoard();
            game.Until(() => game.CanClick("win.home"), "the win screen's button");
            game.Click("win.home");
            if (race.SavedRecord.TargetReached)
                break;
        }

        game.Until(() => game.ShowsTutorial, "the gallery's lesson");
        game.Wait(10);
        Assert.False(game.Shows<RewardScreen>() || game.Shows<LavaQuestMainWindow>(), "the race's end shows under the lesson");

        // The lesson ends in a replay of a finished picture; back from it, the race shows its finish and its prize.
        game.FollowTutorial();
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            return game.CanClick("win.home");
        }, "the win screen's button");
        game.Click("win.home");
        game.Sees<RewardScreen>(limitSeconds: 60);
        game.Sees<LavaQuestGrandPrizeInjection>();
        Assert.False(game.ShowsTutorial);
        game.Picture("hub/race-prize-after-the-lesson");
        game.Click("Collect");
        game.SeesNo<RewardScreen>();
    }
}
