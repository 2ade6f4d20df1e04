using Game.LavaQuest;
using Gemlace.Journeys.Content;
using Module.Game.EventsHub;

namespace Gemlace.Journeys.UI;

/// <summary>Escape puts away what stands on top, whatever opened first.</summary>
public sealed class BackKeyJourneys
{
    [Fact]
    public void EscapeClosesTheRaceThatCameBackOverTheEventsNotTheEvents()
    {
        var player = Player.AtLevel(34).WithEvents("LoadableLavaQuest") with { ScreenSize = new(900, 700) };
        var start = player.StartUtc.AddHours(-1);
        using var game = Journey.Launch(player.BeforeLaunch(journey =>
            journey.Server.Schedule.Loadable.Edit("lava_quest", campaign => campaign with { Start = start })));
        game.AwaitCampaign<LoadableLavaQuestModel>();
        game.Sees<LavaQuestStartWindow>();
        game.Back();
        game.SeesNo<LavaQuestStartWindow>();
        game.UntilGalleryIsReady();
        game.CloseWhatTheGalleryBrings();
        game.OpenHub();
        game.Click("LavaQuest row");
        game.Sees<LavaQuestStartWindow>();
        game.Click("Start");
        game.Sees<LavaQuestMainWindow>();
        game.Click("Play");
        game.UntilBoardIsReady();
        game.SolveBoard();
        game.Until(() =>
        {
            if (game.ShowsAd)
                game.WatchAd();
            return game.CanClick("win.home");
        }, "the win screen's button");
        game.Click("win.home");

        // Back in the gallery the race opens by itself over the events it was played from.
        var main = game.Sees<LavaQuestMainWindow>();
        game.Until(() => !main.IsInAnimation && main._play!.Interactable, "the race to settle");
        game.Picture("ui/back-key/race-over-events");
        game.Back();
        game.SeesNo<LavaQuestMainWindow>();
        game.Sees<EventsHubWindow>();
        game.Back();
        game.SeesNo<EventsHubWindow>();
    }
}
