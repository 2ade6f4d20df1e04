using Game;
using Game.Gallery;
using Game.Replay;
using Game.Tutorials;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Tutorials;

/// <summary>A click that puts a lesson's words away over the board only puts them away: it lifts nothing from the board.</summary>
public sealed class LessonClickThroughJourneys
{
    // The Key Area's lid lesson ended its second page on the press of any click and left the click to the board: a
    // player who clicked the words away over the board held 66 diamonds (48 red in the reported play) and then found
    // them still held after the gear and "Leave".
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheClicksThatPutTheKeyAreasLidWordsAwayLiftNothing(int width, int height)
    {
        using var game = OpenTheKeyArea(width, height);
        var board = game.UntilBoardIsReady();
        game.Until(() => game.ShowsTutorial, "the lid to be explained");

        // The player clicks the words away, each time over a cell still to fill, quickly as one does.
        for (var pages = 0; game.ShowsTutorial && pages < 5; pages++)
        {
            game.Wait(1.2);
            var cell = board.Model.AllCells.First(candidate => !candidate.IsComplete() && !candidate.IsHidden()).Position;
            game.ClickAt(game.PointOf(cell));
            game.Wait(0.3);
            Assert.True(board.Model.SelectedBlocks.Count == 0, $"The click that put page {pages + 1} away lifted {board.Model.SelectedBlocks.Count} diamonds.");
        }

        Assert.False(game.ShowsTutorial, "The lesson goes on after five clicks.");
        game.Click("Settings");
        game.Click("Leave");
        game.Until(() => !game.Shows<CoreHUD>(), "the level to be left");
    }

    private static Journey OpenTheKeyArea(int width, int height)
    {
        var game = Journey.Launch(Player.AtLevel(25)
            .WithTutorial<ReplayingLevelsModeUnlockTutorial>()
            .WithTutorial<BlockedAreaCompleteAreaModeTutorial>() with { ScreenSize = new Vector2Int(width, height) });
        game.Sees<MetaHUD>();
        // The replay tab, the mode's tab and the mode's first level.
        Assert.True(game.FollowTutorialStep() && game.FollowTutorialStep());
        game.Wait(1.5);
        Assert.True(game.FollowTutorialStep());
        return game;
    }
}
