using Game.ExportedContent;
using Game.MailBox;
using Gemlace.Server;

namespace Gemlace.Journeys.Faults;

/// <summary>
/// The manifest cannot be had while the game starts, so the campaigns arrive once the first screen is up, as they do
/// when the server is slow. The frames of a journey wait for every transfer, so here the server is down at the start
/// and comes back while the player looks at the gallery.
/// </summary>
public sealed class LateCampaignDrill
{
    [Fact]
    public void ANoticeThatArrivesAfterTheStartStillOpensByItselfOnce()
    {
        using var game = LaunchWithoutManifest(Player.AtLevel(25).WithEvents(LoadableNewsMessageConfig.Supertype));
        Assert.Empty(game.Get<MailBoxManager>().GetActiveMessageModels());
        var shown = new HashSet<NewsMessageWindow>();
        game.FrameEnded += () =>
        {
            if (game.Find<NewsMessageWindow>() is { } window)
                shown.Add(window);
        };

        Arrive(game);
        game.Until(() => game.Get<MailBoxManager>().GetActiveMessageModels().Count >= 2, "the messages to arrive");
        var notice = game.Sees<NewsMessageWindow>(limitSeconds: 5);
        game.Click("Close", notice.Node);
        game.SeesNo<NewsMessageWindow>();

        // Read once, it stays read: the next start, which has the manifest in time, does not bring it back.
        game.Relaunch();
        game.UntilGalleryIsReady();
        game.Wait(3);
        Assert.False(game.Shows<NewsMessageWindow>());
        Assert.Single(shown);
    }

    private static Journey LaunchWithoutManifest(Player player)
    {
        var game = Journey.Launch(player.BeforeLaunch(game =>
        {
            // What the failed request logs is no fault of the game's.
            game.Expect("/korvane/manifest");
            game.Server.Faults.Set(Fault.Down, "/korvane/manifest");
        }));
        game.UntilGalleryIsReady();
        return game;
    }

    // Back after a while away, the game asks for the manifest again and now gets it.
    private static void Arrive(Journey game)
    {
        game.Server.Faults.Clear();
        game.Minimise(TimeSpan.FromMinutes(6));
    }
}
