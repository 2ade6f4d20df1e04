using Game.PerfectLevel;
using Game.PerfectLevel.UI;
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
        var (_, _, shop, coins) = game.TurnTheDayInTheEventsShop();

        // The story said goodbye over the shop, and the day's result waits for both to go.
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

    // The day's prize, settled while the shop stood over the events and the game then stopped, comes back at the next
    // start on the stock reward screen; its title alone, "Perfect Level", did not say what it paid for.
    [Fact]
    public void TheDaysPrizeBackAfterAStopSaysWhichPlaceItPays()
    {
        using var game = Journey.Launch(Player.AtLevel(51).WithEvents("ExtendedPerfectLevel", Story, PaidLocation).AsDeveloper()
            with { ScreenSize = new(900, 700) });
        game.TurnTheDayInTheEventsShop();
        game.SeesNo<PerfectLevelResultScreen>();

        game.KillAndRelaunch();
        game.Sees<Core.Rewards.RewardScreen>(limitSeconds: 40);
        game.SeesText("For yesterday's first place in Perfect Level");
        game.Picture("perfectlevel/prize-after-a-stop", settleSeconds: 1);
    }
}
