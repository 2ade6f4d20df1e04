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

    // A run kept from before a level's picture took other colours brought back diamonds that no cell of the new picture
    // takes, as the ink eyes of level 13's crab, navy since: the board could never be finished. Such a run is not kept,
    // and the level starts afresh.
    [Fact]
    public void ARunKeptFromBeforeALevelsColoursChangedStartsTheLevelAfresh()
    {
        const string level = "Saga_0013";
        using var game = Journey.Launch(Player.AtLevel(13));
        game.OpenLevel(13);
        game.StashSome();
        game.Relaunch();

        var storage = game.Get<Game.LevelSaves.ILevelRunStateStorage>();
        Assert.True(storage.TryLoad<LevelRunState>(level, out var state));
        var eyes = state.Cells.Where(cell => cell.BlockType == BlockType.Block15).ToList();
        Assert.NotEmpty(eyes);
        eyes.ForEach(cell => cell.BlockType = BlockType.Block29);
        Assert.True(storage.TryGetSaveGameId(level, out var gameId));
        storage.Save(level, state, 5, gameId);

        game.Relaunch();
        game.OpenLevel(13);
        Assert.False(game.Board.Model.HasRestoredRunState);
        game.SolveBoard();
    }

    // Leaving a level through its settings keeps its board, and leaving another one afterwards must keep both.
    [Fact]
    public void TwoLevelsLeftThroughTheirSettingsBothComeBackAsLeft()
    {
        int[] levels = [40, 43];
        using var game = Journey.Launch(Player.AtLevel(levels[0]) with { ScreenSize = new(900, 700) });
        var left = new Dictionary<int, List<(Vector2Int, BlockType)>>();
        foreach (var level in levels)
        {
            game.UntilGalleryIsReady();
            game.Finish(game.Play(level));
            game.UntilBoardIsReady();
            game.StashSome();
            for (var magnets = level == levels[0] ? 3 : 0; magnets > 0; magnets--)
            {
                game.Press(Magnet);
                game.UntilTrickEnds();
            }

            game.UntilBoardIsReady();
            left[level] = Cells(game);
            LeaveThroughSettings(game);
        }

        game.Relaunch();
        foreach (var level in levels)
        {
            game.UntilGalleryIsReady();
            game.Wait(1.5);
            Assert.True(game.ShowsText("main.hud.level.continue", game.Tile(level).Node), $"Level {level}'s tile does not say Continue.");
            game.Finish(game.Play(level));
            game.UntilBoardIsReady();
            Assert.True(game.Board.Model.HasRestoredRunState, $"Level {level} started afresh.");
            Assert.Equal(left[level], Cells(game));
            LeaveThroughSettings(game);
        }
    }

    // The developer panel's jump plays a level without keeping its board; its settings say so rather than promise a tile
    // that takes the player back.
    [Fact]
    public void ALevelJumpedToFromTheDeveloperPanelSaysItsBoardIsNotKept()
    {
        using var game = Journey.Launch(Player.AtLevel(40) with { ScreenSize = new(900, 700) });
        game.UntilGalleryIsReady();
        game.Get<GalleryCheats>().PlayLevelByIndex(40);
        game.UntilBoardIsReady();
        game.StashSome();
        game.UntilBoardIsReady();
        var window = OpenSettings(game);
        Assert.False(game.ShowsText("level.settings.kept", window.Node), "A jumped-to board says it is kept.");
        string[] unsaved = ["level.settings.fresh", "level.settings.fresh.price", "level.settings.unsaved", "level.settings.unsaved.price"];
        Assert.True(unsaved.Any(words => game.ShowsText(words, window.Node)), "A jumped-to board does not say it is not saved.");
        game.Click("level.settings.exit", window.Node);
        game.UntilGalleryIsBack();
        game.Wait(1.5);
        Assert.False(game.ShowsText("main.hud.level.continue", game.Tile(40).Node), "An unkept board's tile says Continue.");
    }

    private static Game.Settings.SettingsWindow OpenSettings(Journey game)
    {
        game.Click(game.Find<Game.CoreKernel.Gemlace.UI.CoreSettingsButton>()!.Node);
        var window = game.Sees<Game.Settings.SettingsWindow>();
        game.Wait(1);
        return window;
    }

    /// <summary>Leave, in the level's settings: the board is kept, and the gallery comes back.</summary>
    private static void LeaveThroughSettings(Journey game)
    {
        game.Click("level.settings.exit", OpenSettings(game).Node);
        game.UntilGalleryIsBack();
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
