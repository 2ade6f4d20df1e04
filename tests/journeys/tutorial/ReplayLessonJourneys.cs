using Game;
using Game.Tutorials;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Replay;

namespace Gemlace.Journeys.Tutorials;

public sealed class ReplayLessonJourneys
{
    // The star bar's lesson comes on the first board at or after its level whose bar counts stars: a won level played
    // again, as it was or in a mode, is such a board, and the lesson still due is given there.
    [Theory]
    [InlineData("standard")]
    [InlineData("mode1")]
    public void ALessonStillDueComesOnAReplayOfAWonLevel(string tab)
    {
        using var game = Journey.Launch(Player.AtLevel(26).WithTutorial<StarProgressTutorial>());
        game.ClickReplayTile(tab, 15);
        game.UntilBoardIsReady();
        game.Until(() => game.ShowsTutorial, "the star bar's lesson over the replay");
        game.SeesText("tutorial.stars");
    }
}
