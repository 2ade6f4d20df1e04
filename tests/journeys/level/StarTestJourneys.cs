/*
 * Launches level 3 once in each group of the stars test and checks that star progression is on
 * only in B.
 */
using Game.CoreKernel.Gemlace.UI;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class StarTestJourneys
{
    [Theory]
    [InlineData("A", false)]
    [InlineData("B", true)]
    public void OnlyTheStarTestsSecondGroupCountsMovesForStars(string cohort, bool countsMoves)
    {
        using var game = Journey.Launch(Player.AtLevel(3).InCohort(MetaSteps.StarsTest, cohort));
        var board = game.UntilBoardIsReady().BoardController;

        // Compared as a pair, so the controller's flag without its view, or the view without the
        // flag, fails too.
        Assert.Equal((countsMoves, countsMoves), (board.IsMetaStarProgressionEnabled, game.Shows<StarProgressView>()));
        game.Picture($"level/star-test-{cohort}");
    }
}
