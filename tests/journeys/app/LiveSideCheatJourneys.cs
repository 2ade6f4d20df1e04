using Module.Game.EventsHub;

namespace Game.Journeys;

/// <summary>The live side's entries of the developer's console show only while their event runs, so a seasoned player
/// meets them with every event of the shipped schedule running: each runs once, in the gallery and over the events hub,
/// without an error. A class of its own, so that it runs beside the other entries' journeys.</summary>
public sealed class LiveSideCheatJourneys
{
    [Fact]
    public void EveryEntryOfTheLiveSideRunsInTheGallery() => CheatJourneys.RunEveryEntry(() =>
    {
        var game = CheatJourneys.Launch(LivePlayer);
        UntilTheHubTabTakesClicks(game);
        return game;
    });

    [Fact]
    public void EveryEntryOfTheLiveSideRunsWhileTheHubIsOpen() => CheatJourneys.RunEveryEntry(() =>
    {
        var game = CheatJourneys.Launch(LivePlayer);
        UntilTheHubTabTakesClicks(game);
        game.Click(HubTab);
        game.Sees<EventsHubWindow>();
        return game;
    });

    private static Player LivePlayer => Player.AtLevel(50).WithEvents().AsDeveloper();

    private const string HubTab = "main.hud.tab.events";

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
