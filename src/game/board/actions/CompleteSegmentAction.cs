/*
 * Fills the active cells with their own colours, empties the selection and the stash, and sets the
 * diamond views in place without a flight. The logic half leaves the list of filled cells in a
 * shared context, from which the visual half deals the views, so the logic has to run first.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>Finishes the active segment at once, without play.</summary>
internal sealed class CompleteSegmentAction : VoidActionBase<Void>
{
    public CompleteSegmentAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<CellModel> Cells { get; set; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            // Listed once, so that both halves work on the same cells even if another segment is
            // active by the time the views are dealt.
            context.Cells = [.. model.AllCells.Where(cell => cell.IsActive)];
            foreach (var cell in context.Cells)
                model.SetBlock(cell.Position, cell.Color);

            // Diamonds that were held are home now, and must not be moved again by the next tap.
            model.SetSelectedBlocks([], Vector2Int.Zero);
            model.Stash.Clear();
            return new Void();
        }
    }

    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override Task Do(CancellationToken cancellationToken)
        {
            // Not awaited and given no token of the action, so cancelling the action does not stop
            // the camera.
            view.FitCamera(view.WorldRect, null, 0, CancellationToken.None).Forget();
            return view.DealHome(context.Cells).Select(block => Settle(block, cancellationToken)).WhenAll();
        }

        private async Task Settle(BlockView block, CancellationToken token)
        {
            block.SetGameLayer();
            // DealHome only registers the view under its new cell and leaves the node where it
            // was, so it is moved here.
            block.Node.Position = view.CellToWorldPosition(block.Model.Position);
            block.Node.LocalScale = Vector2.One;
            await block.RevealUnknown(token);
            await block.Collapse(token);
        }
    }
}
