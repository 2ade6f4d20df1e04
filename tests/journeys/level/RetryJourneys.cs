/*
 * Plays a move, saves the run and empties the energy, then asks for a retry twice on that one
 * board. Backing out of the first request must leave the board, moves, stash and save as they
 * were. Refilling on the second must bring a new board with no moves and nothing restored.
 */
using Game.CoreKernel.Gemlace.View;
using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.Solver;
using Game.Energy;
using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class RetryJourneys
{
    private const int Level = 12;

    [Fact]
    public void ARetryWithoutEnergyCanBeCalledOffAndOnceRefilledStartsAFreshBoard()
    {
        using var game = Journey.Launch(Player.AtLevel(Level));
        game.ClickTile(Level);
        var board = game.UntilBoardIsReady().BoardController;
        game.Finish(new BoardSolver(board).PlayMove());
        // ToList copies the stash, so the later comparison is not the live collection against
        // itself.
        var (moves, stash) = (board.MovesCount, board.Model.Stash.Blocks.ToList());
        game.Get<GameplayManager>().SaveRunState();
        Assert.True(HasSave(game));
        game.SetBalance(CommonItems.Energy, 0);

        AskToRetry(game);
        game.Picture("level/retry-without-energy");
        game.Back();
        game.SeesNo<EnergyRestoreWindow>();
        game.Wait(1);
        Assert.Same(board, game.Board.BoardController);
        Assert.Equal(moves, board.MovesCount);
        Assert.Equal(stash, board.Model.Stash.Blocks);
        Assert.True(HasSave(game));

        AskToRetry(game);
        game.Click("Refill");
        // The old board may still be found just after the click, so the wait needs a different
        // controller, not merely one that exists.
        game.Until(() => game.Find<BoardView>()?.BoardController is { } next && next != board, "a new attempt");
        var fresh = game.UntilBoardIsReady().BoardController;
        Assert.Equal((false, 0), (fresh.Model.HasRestoredRunState, fresh.MovesCount));
        Assert.Equal(game.Get<EnergyManager>().MaximumEnergy - 5, game.Balance(CommonItems.Energy));
    }

    private static bool HasSave(Journey game) => game.Get<ILevelRunStateStorage>().TryGetSaveGameId(game.Config(Level).Id, out _);

    /// <summary>
    /// Needs too little energy for a retry, and leaves the energy window open for the caller to
    /// answer.
    /// </summary>
    private static void AskToRetry(Journey game)
    {
        game.Click("Settings");
        game.Click("level.settings.retry", game.Sees<CoreSettingsWindow>().Node);
        game.Sees<EnergyRestoreWindow>();
    }
}
