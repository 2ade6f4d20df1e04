/*
 * Couples the model step of the trick to its animation through a Context that records reveals,
 * board moves and stash moves. Visual first uncovers diamonds where they stood, then lifts all
 * travelling views, and finally flies them together to their new cells. Positions to start from
 * come from the context, while the final state of each target is read from the model.
 */
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>Fills the cells of the chosen diamond's colour, from the board first and then from the stash.</summary>
internal sealed partial class ColorLensTrickAction : ActionBase<Vector2Int, Void>
{
    public ColorLensTrickAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(model, view, context);
    }

    private sealed class Context : TrickMoves
    {
        public List<(Vector2Int Position, bool Completes)> BlocksToReveal { get; } = [];

        /// <summary>
        /// Empties the reveals along with the moves, so that a second run does not replay those of
        /// the first.
        /// </summary>
        public override void Clear()
        {
            base.Clear();
            BlocksToReveal.Clear();
        }
    }

    private sealed class Visual(BoardModel model, BoardView view, Context context) : VisualActionBase
    {
        private const float ScaleSeconds = 0.3f;

        public override async Task Do(CancellationToken cancellationToken)
        {
            await new ClearSelectionAction(model, view).Do(cancellationToken);
            // Finished before any lifting, because a revealed diamond may also be one that
            // travels, and it is looked up by its old position.
            await context.BlocksToReveal.Select(entry => RevealBlock(Find(entry.Position), entry.Completes, cancellationToken)).WhenAll();
            using (view.StashView!.LockRearrangeScope())
            {
                // All are lifted before any is put down, because one may land where another stood.
                var lifted = context.BoardMoves.ConvertAll(move => (Block: Lift(move.From), move.To));
                // Board moves include the displaced diamonds as well as those of the chosen
                // colour, so one batch carries everything.
                lifted.AddRange(context.BlocksFromStash.Select(move => (view.TakeFromStash(move.Type), move.To)));
                await lifted.Select(move => MoveBlock(move.Block, move.To, cancellationToken)).WhenAll();
            }

            await view.StashView.RearrangeBlocks(immediate: false, delayed: true, cancellationToken);
        }

        /// <summary>
        /// Completion is passed in as recorded at the reveal. The model already shows the end
        /// state, in which the same cell may be empty or hold another diamond.
        /// </summary>
        private static async Task RevealBlock(BlockView block, bool isCompleted, CancellationToken token)
        {
            await block.RevealUnknown(token);
            if (isCompleted)
                await block.Collapse(token);
        }

        private async Task MoveBlock(BlockView block, Vector2Int to, CancellationToken token)
        {
            var cell = model.GetCell(to)!;
            // A displaced unknown diamond is still unknown in its new cell, so it lands with its
            // secret kept.
            view.Assign(block, to, cell.IsUnknown);
            block.SetActive(cell.IsActive);
            block.SetGameLayer();
            block.SetSelected(true);
            await Task.WhenAll(
                block.MoveTo(view.CellToWorldPosition(to), MoveType.BoardMove, 0, token), block.ScaleTo(1, ScaleSeconds, 0, token));
            block.SetSelected(false);
            if (cell.IsComplete())
                await block.Collapse(token);
        }

        private BlockView Lift(Vector2Int position)
        {
            var block = Find(position);
            view.RemoveBlock(position);
            return block;
        }

        /// <summary>
        /// Throws when no view stands at a recorded position, as the animation cannot go on without
        /// it.
        /// </summary>
        private BlockView Find(Vector2Int position) =>
            view.GetBlock(position) ?? throw new InvalidOperationException($"Color Lens cannot find the diamond at {position}.");
    }
}
