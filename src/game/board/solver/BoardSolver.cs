using Game.CoreKernel.Gemlace.Controllers;

namespace Game.CoreKernel.Gemlace.Solver;

/// <summary>
/// Plays a board by legal moves, for the level baker and for tests. It keeps its plan while the board follows it, and makes a
/// new one when anything else has changed the board. Ask it only while the board is stable.
/// </summary>
internal sealed class BoardSolver(BoardController controller)
{
    private Queue<(UInt128 Key, SolverMove Move)> _plan = [];
    private BlockType _plannedRestriction = BlockType.None;
    private SegmentShape? _shape;

    private BoardModel Model => controller.Model;

    /// <summary>Null when the active segment is finished, or when no diamond can be placed any more.</summary>
    public SolverMove? NextMove()
    {
        if (_shape?.Describes(Model) != true)
            _shape = new SegmentShape(Model);

        var board = new SolverBoard(Model, _shape);
        var key = board.GetKey();
        while (_plan.TryPeek(out var done) && done.Key != key)
            _plan.Dequeue();

        if (_plan.Count == 0 || _plannedRestriction != Model.SelectionRestriction)
        {
            _plannedRestriction = Model.SelectionRestriction;
            _plan = new(SegmentPlanner.Plan(board, _plannedRestriction));
        }

        return _plan.TryPeek(out var next) ? next.Move : null;
    }

    /// <summary>The click that brings the next move on, given what is held now.</summary>
    public SolverClick? NextClick()
    {
        if (NextMove() is not { } move)
            return null;

        if (IsHeld(move))
            return move.To is { } to ? new SolverClick(SolverClickTarget.Cell, to) : new SolverClick(SolverClickTarget.StashSlot);

        // With something else in hand the click might put that down instead of picking up.
        if (move.From is not { } from)
        {
            var wouldStash = Model.HasSelectedBlocks && Model.Stash.FreePlaces > 0;
            return new SolverClick(wouldStash ? SolverClickTarget.Background : SolverClickTarget.StashDiamond, Color: move.Color);
        }

        var isMisread = controller.TryGetDropCell(from, out _) || Model.SelectedBlocks.Any(block => block.Position == from);
        return isMisread ? new SolverClick(SolverClickTarget.Background) : new SolverClick(SolverClickTarget.Cell, from);
    }

    /// <summary>Makes the next move through the controller's own operations. False when there is none.</summary>
    public async Task<bool> PlayMove()
    {
        if (!controller.IsActive || controller.InputLocked || NextMove() is not { } move)
            return false;

        if (!IsHeld(move))
        {
            if (Model.HasSelectedBlocks)
                controller.ClearSelection();
            await (move.From is { } from ? controller.SelectBlocksAt(from) : controller.SelectStashBlocks(move.Color));
        }

        var movesBefore = Model.MoveCount;
        await (move.To is { } to ? controller.PlaceSelectedBlocksAt(to) : controller.MoveSelectedBlocksToStash());
        return Model.MoveCount > movesBefore;
    }

    /// <summary>Plays on until the board is won or stuck, and tells which. In no-view mode it ends without a frame passing.</summary>
    public async Task<bool> Play()
    {
        var hasMoved = true;
        while (hasMoved)
            hasMoved = await PlayMove();
        return controller.WinGamePredicate();
    }

    private bool IsHeld(SolverMove move) => move.From is { } from
        ? Model.SelectedPosition == from && Model.SelectedBlocks.Any(block => block.Position == from)
        : Model.Stash.IsSelected;
}
