using Game.LavaQuest;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.LavaQuest;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.UI;

/// <summary>Escape puts away what stands on top, whatever opened first.</summary>
public sealed class BackKeyJourneys
{
    [Fact]
    public void EscapeClosesTheRaceThatCameBackOverTheEventsNotTheEvents()
    {
        var player = (Player.AtLevel(34).WithEvents("LoadableLavaQuest") with { ScreenSize = new(900, 700) }).WithRaceUnderWay();
        using var game = Journey.Launch(player);
        game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestStartWindow>();
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        game.UntilGalleryIsReady();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Click("LavaQuest row");

        // Back in the gallery the race opens by itself over the events it was played from.
        var main = game.WinTheRacesFirstLevelAndGoHome();
        game.Until(() => !main.IsInAnimation && main._play!.Interactable, "the race to settle");
        game.Picture("ui/back-key/race-over-events");
        game.Back();
        game.SeesNo<LavaQuestMainWindow>();
        game.Sees<EventsHubWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();
    }
}
