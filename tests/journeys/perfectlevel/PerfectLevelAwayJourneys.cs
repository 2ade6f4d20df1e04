using Game.EventLocations;
using Game.PerfectLevel;
using Game.PerfectLevel.UI;
using Game.PremiumEventsShop;
using Module.Game.EventsHub;

using static Gemlace.Journeys.PerfectLevel.PerfectLevelSteps;

namespace Gemlace.Journeys.PerfectLevel;

/// <summary>The day turns while the player is away from the gallery, in the events' shop, with a story's goodbye due.</summary>
public sealed class PerfectLevelAwayJourneys
{
    private const string Story = "NarrativeStoryLocation";
    private const string PaidLocation = "royal_treasures";

    // The day's result waits for the story's goodbye and the shop over the events to go, and comes up over the events;
    // once it has shown, a click on its backdrop closes it and pays the prize, as its button does.
    [Fact]
    public void TheDaysResultWaitsForTheWindowsOverTheEventsAndItsBackdropPaysIt()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents("ExtendedPerfectLevel", Story, PaidLocation).AsDeveloper()
            with { ScreenSize = new(900, 700) });
        var trial = game.Begin();
        var story = TheStory(game);

        // The story's last day: it runs out an hour after the trial's day locks.
        game.Skip(TimeSpan.FromDays((story.Countdown - trial.Countdown - 3600) / 86400));
        game.CloseWhatTheGalleryBrings();
        Assert.InRange(story.Countdown - trial.Countdown, 0, 86400 - trial.Countdown);
        // A time that none of the others comes near before the day locks.
        game.Until(() => trial.Leaderboard is not null, "the day's board");
        trial.SetScore(2);
        game.Until(() => trial.PlayerActualPlace == 1, "the first place");

        game.OpenHub();
        game.Click("Premium shop");
        var shop = game.Sees<PremiumEventsShopWindow>();
        game.Wait(1);
        var coins = game.Coins();
        game.Click("Developer");
        game.Click("!General");
        game.Click("1 day");
        game.Back();

        // The story says goodbye over the shop, and the day's result waits for both to go.
        game.Sees<NarrativeStoryFinishWindow>(limitSeconds: 30);
        game.Wait(1);
        game.Click("story.finish.continue");
        game.SeesNo<NarrativeStoryFinishWindow>();
        game.Wait(2);
        game.SeesNo<PerfectLevelResultScreen>();
        Assert.Equal(coins, game.Coins());

        game.ClickAt(Journey.PointOf(shop.Close!.Node));
        var result = game.Sees<PerfectLevelResultScreen>();
        Assert.Equal(ResultType.Task3, result.Model.Result);
        game.Finish(result.Model.ShowCompletion);
        game.Picture("perfectlevel/result-over-the-events", settleSeconds: 1);
        Assert.Equal(coins, game.Coins());

        game.ClickAt(new Vector2(10, Screen.Size.Y / 2f));
        game.SeesNo<PerfectLevelResultScreen>();
        game.Until(() => game.Coins() > coins, "the prize");
        // Then the new day's trial, over the events.
        game.Sees<PerfectLevelMainWindow>();
        Assert.True(game.Shows<EventsHubWindow>(), "The events are no longer under the trial's window.");
    }

    private static NarrativeStoryController TheStory(Journey game)
    {
        var manager = game.Get<EventLocationsManager>();
        game.Until(() => manager.Controllers.OfType<NarrativeStoryController>().Any(story => story.Status == EventStatus.InProgress), "the story");
        return manager.Controllers.OfType<NarrativeStoryController>().Single();
    }
}
