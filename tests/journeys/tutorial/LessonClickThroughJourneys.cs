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

    // The lid's words lay over the shelf, which the player is about to fill, where the board spans the window: they
    // stand off the shelf, the offer and the board's cells, and once they have gone and the player lets the board be, it
    // is as large as it stood before they came.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheKeyAreasLidWordsLeaveTheShelfAndTheCellsInSight(int width, int height)
    {
        using var game = OpenTheKeyArea(width, height);
        var board = game.UntilBoardIsReady();
        float Pitch() => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var before = Pitch();
        game.Until(() => game.ShowsTutorial, "the lid to be explained");

        var problems = new List<string>();
        for (var page = 1; game.ShowsTutorial && page <= 3; page++)
        {
            game.Wait(1.2);
            game.Picture($"tutorial/key-area-{page}-{width}x{height}", settleSeconds: 0);
            var words = Assert.Single(LevelTipPlaceJourneys.Words());
            // The shelf, and the buttons of its offer.
            List<Node> kept = [board.StashView!.Node, .. Scene.FindAll<Game.CoreKernel.Gemlace.View.ExtraStashView>()
                .SelectMany(offer => offer.Node.GetAllInChildren<Button>()).Select(button => button.Node).Where(node => node.ActiveInHierarchy)];
            foreach (var node in kept)
            {
                if (Journey.RectOf(node) is var rect && words.Intersect(rect) is { Width: > 2, Height: > 2 } over)
                    problems.Add($"page {page}: the words {words} lie over {node.Name} {rect} by {over}");
            }

            var pitch = Pitch();
            var hidden = board.Model.AllCells.Where(cell => cell.IsActive && words.Intersect(Rect.FromCenter(game.PointOf(cell.Position), new Vector2(pitch * 0.6f))) is { Width: > 1, Height: > 1 }).ToList();
            if (hidden.Count > 0)
                problems.Add($"page {page}: the words {words} hide {hidden.Count} of the board's cells");

            // The player puts the words away with a click aimed at a cell, and the pointer rests there: the board stays
            // where it stood under it, though the room above it has no words to hold any more.
            var cell = board.Model.AllCells.First(candidate => !candidate.IsComplete() && !candidate.IsHidden()).Position;
            var aimed = game.PointOf(cell);
            game.ClickAt(aimed);
            game.Wait(1);
            if (Vector2.Distance(game.PointOf(cell), aimed) > 0.5f)
                problems.Add($"page {page}: the board moved {Vector2.Distance(game.PointOf(cell), aimed):0.0} px under the click that put the words away");
        }

        Assert.False(game.ShowsTutorial, "The lesson goes on after three pages.");
        game.PointOffTheBoard();
        game.Wait(3);
        game.Picture($"tutorial/key-area-after-{width}x{height}");
        Assert.True(Pitch() > before * 0.98f, $"The board's cells stand {Pitch():0.0} px apart after the lesson, {before:0.0} px before it.");
        Assert.True(problems.Count == 0, string.Join("; ", problems));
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
