using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Board;

// On level 5 a player picked, placed, picked and placed about 1.3 seconds apart, and the second pick seemed to do
// nothing. At that pace, and at a faster one that clicks while the last placement still flies, every click is
// answered at once.
public sealed class QuickPaceJourneys
{
    [Theory]
    [InlineData(5, 540, 960, 1.3)]
    [InlineData(5, 900, 700, 1.3)]
    [InlineData(5, 400, 700, 1.3)]
    [InlineData(5, 540, 960, 0.4)]
    [InlineData(5, 400, 700, 0.4)]
    public void PickPlacePickPlaceAtAPlayersPaceIsEachAnswered(int level, int width, int height, double pace)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.FollowTutorial();
        game.UntilBoardIsReady();
        var (model, stash) = (board.Model, board.StashView!);
        var inFlight = 0;
        var solver = new Game.CoreKernel.Gemlace.Solver.BoardSolver(board.BoardController);
        for (var clicks = 0; clicks < 14 && !model.IsComplete(); clicks++)
        {
            // The solver's next click, made at once, with the last move's diamonds still in the air.
            var click = solver.NextClick() ?? throw game.Failure("The solver is stuck.");
            var before = State();
            if (!board.BoardController.IsStabilized || board.BlockViews.Any(view => view?.IsMovementActive == true) || stash.BlockViews.Any(view => view.IsMovementActive))
                inFlight++;
            var what = $"click {clicks} ({click.Target} {click.Cell} {click.Color})";
            game.ClickAt(click.Target switch
            {
                Game.CoreKernel.Gemlace.Solver.SolverClickTarget.Cell => game.PointOf(click.Cell),
                Game.CoreKernel.Gemlace.Solver.SolverClickTarget.StashSlot => Journey.PointOf(stash.GetPlaceholder(Math.Min(stash.BlockViews.Count, stash.AvailableSlotCount - 1))),
                Game.CoreKernel.Gemlace.Solver.SolverClickTarget.StashDiamond => Journey.PointOf(stash.GetBlock(click.Color)!.Node),
                _ => throw game.Failure($"The solver asks for {what}."),
            });
            game.Until(() => State() != before, $"{what} to be answered", limitSeconds: 0.3);
            game.Wait(pace - 0.1);
        }

        Assert.True(pace > 1 || inFlight >= 4, $"Only {inFlight} clicks came while diamonds flew.");
        game.Picture($"board/quick-pace-{level}-{width}x{height}-{pace}", settleSeconds: 0);

        (int, BlockType, bool, int, int) State() => (model.SelectedBlocks.Count, model.SelectedBlockType, model.Stash.IsSelected,
            model.Stash.Blocks.Count, model.AllCells.Count(cell => cell.IsComplete()));
    }
}
