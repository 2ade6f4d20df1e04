using Game.Gallery;
using Gemlace.Journeys.Tricks;
using Module.Game.MetaGallery.Runtime.UI;

namespace Gemlace.Journeys.Meta;

// A level begun and left shows on its tile how far it got, and its plate says that it goes on: at 7% the gallery's
// first lesson still showed "Free" on it, as on a level never touched. The same holds when the level is left through its
// settings' Leave, whose words say that the tile takes the player back to the board.
public sealed class BegunLevelTileJourneys
{
    [Theory]
    [InlineData(true, 540, 960, false)]
    [InlineData(true, 540, 960, true)]
    [InlineData(false, 540, 960, false)]
    [InlineData(false, 900, 700, false)]
    [InlineData(false, 400, 700, false)]
    [InlineData(false, 400, 700, true)]
    public void ABegunLevelsTileSaysContinue(bool firstVisit, int width, int height, bool leave)
    {
        var level = firstVisit ? 11 : 12;
        var player = Player.AtLevel(level) with { ScreenSize = new(width, height) };
        using var game = Journey.Launch(firstVisit ? player.WithTutorial<MetaLevelTutorial>() : player);
        if (firstVisit)
        {
            game.SeesText("tutorial.meta1");
            game.FollowTutorial();
        }
        else
        {
            game.UntilGalleryIsReady();
            game.Finish(game.Play(level));
        }

        game.UntilBoardIsReady();
        game.StashSome();
        if (leave)
        {
            game.UntilBoardIsReady();
            game.Click(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
            var window = game.Sees<Game.Settings.SettingsWindow>();
            game.Wait(1);
            game.Click("level.settings.exit", window.Node);
            game.UntilGalleryIsBack();
        }
        else
        {
            game.Relaunch();
        }

        // The first visit's lesson starts over until its free level is won.
        if (firstVisit)
            game.SeesText("tutorial.meta1");
        else
            game.UntilGalleryIsReady();
        game.Wait(1.5);

        var tile = game.Tile(level);
        Assert.True(tile._levelProgress.Node.ActiveInHierarchy, "The tile does not show how far the level got.");
        game.Picture($"meta/begun-tile-{(firstVisit ? "lesson" : "open")}{(leave ? "-left" : "")}-{width}x{height}", settleSeconds: 0);
        Assert.True(game.ShowsText("main.hud.level.continue", tile.Node), "The tile of a level begun does not say that it goes on.");
        Assert.False(game.ShowsText("main.hud.level.free", tile.Node) || game.ShowsText("main.hud.level.play", tile.Node),
            "The tile of a level begun still offers it as new.");
    }
}
