using Game.Gallery;
using Gemlace.Journeys.Tricks;
using Game.Tricks;
using Gemlace.Server;
using static Core.Items.CommonItems;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class ResumeJourneys
{
    private const int Level = 12;

    [Fact]
    public void AGalleryLevelLeftByClosingTheGameComesBackAsItWasWithoutANewAttempt()
    {
        using var game = Journey.Launch(Player.AtLevel(Level));
        Open(game);
        game.StashSome();
        game.Press(ShelfCleaner);
        game.UntilTrickEnds();
        game.StashSome();
        var (cells, stash) = (Cells(game), game.Board.Model.Stash.Blocks.ToList());
        var attempts = game.Gallery.Record.GetLevel(Level).AttemptsCounter;

        game.Relaunch();
        Open(game);

        Assert.True(game.Board.Model.HasRestoredRunState);
        Assert.Equal(cells, Cells(game));
        Assert.Equal(stash, game.Board.Model.Stash.Blocks);
        Assert.Equal((2, 1), (game.Balance(ShelfCleaner), game.Get<TricksManager>().TricksUsedCount["shelf_cleaner"]));
        Assert.Equal(attempts, game.Gallery.Record.GetLevel(Level).AttemptsCounter);

        game.Wait(3);
        var lines = game.Server.Get<TelmarkCollector>().Lines;
        var start = lines.Last(line => line.Event == "level_start");
        var resume = lines.Single(line => line.Event == "level_resume");
        Assert.Equal(start["game_id"], resume["game_id"]);
        Assert.Single(lines, line => line.Event == "level_start" && line["game_id"] == resume["game_id"]);
    }

    /// <summary>Taps the level's tile, which resumes a saved run under its own game id.</summary>
    private static void Open(Journey game)
    {
        game.UntilGalleryIsReady();
        game.Finish(game.Play(Level));
        game.UntilBoardIsReady();
    }

    private static List<(Vector2Int, BlockType)> Cells(Journey game) =>
        [.. game.Board.Model.AllCells.Select(cell => (cell.Position, cell.BlockType))];
}
