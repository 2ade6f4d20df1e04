using Game;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Replay;

namespace Gemlace.Journeys.Tutorials;

public sealed class ReplayLessonJourneys
{
    // A level's lesson still due waits through a won level played again, as it was or in a mode, for the saga's next
    // level: the star bar's words came over a replay of level 15, and over the Key Area's board of it.
    [Theory]
    [InlineData("standard")]
    [InlineData("mode1")]
    public void ALessonStillDueWaitsThroughAReplayForTheSagasNextLevel(string tab)
    {
        using var game = Journey.Launch(Player.AtLevel(26).WithTutorial<StarProgressTutorial>());
        game.ClickReplayTile(tab, 15);
        game.UntilBoardIsReady();
        game.Wait(4);
        Assert.False(game.ShowsTutorial, "The star bar's lesson came over a replay.");
        Assert.False(game.HasCompleted<StarProgressTutorial>());

        game.Press(Key.Escape);
        game.Click("level.settings.exit");
        game.UntilGalleryIsReady();
        game.Click("main.hud.tab.available");
        game.ClickTile(game.Level);
        game.UntilBoardIsReady();
        game.Until(() => game.ShowsTutorial, "the star bar's lesson on the saga's level");
        game.SeesText("tutorial.stars");
    }
}
