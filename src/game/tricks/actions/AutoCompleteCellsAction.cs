/*
 * Joins a model step and an optional view step through one list of moves, which Logic fills and
 * Visual plays back. Each BlockMove holds the start and the end of a diamond's way, so
 * intermediate swaps are not shown. Visual expects the model to be in its final state already, and
 * uses the start positions to find views that still stand as they did before.
 */
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>Completes as many of the given cells as it can, by swaps with the rest of the segment and with the stash.</summary>
internal sealed partial class AutoCompleteCellsAction : ActionBase<Vector2Int[], Void>
{
    public AutoCompleteCellsAction(BoardModel model, BoardView? view)
    {
        var moves = new List<BlockMove>();
        LogicAction = new Logic(model, moves);
        VisualAction = view is null ? null : new Visual(model, view, moves);
    }

    /// <summary>The fate of one diamond, however often it was swapped on the way. No position means the stash.</summary>
    private sealed class BlockMove(Vector2Int? from, BlockType blockType, bool wasUnknown)
    {
        public Vector2Int? From { get; } = from;

        /// <summary>
        /// Starts equal to From, so a diamond that nobody touches counts as unmoved.
        /// </summary>
        public Vector2Int? To { get; set; } = from;

        public BlockType BlockType => blockType;

        public bool WasUnknown { get; } = wasUnknown;

        public bool IsUnknown { get; set; } = wasUnknown;
    }

    private sealed class Visual(BoardModel model, BoardView view, List<BlockMove> moves) : VisualActionBase
    {
        private StashView Stash => view.StashView!;

        public override async Task Do(CancellationToken cancellationToken)
        {
            await new ClearSelectionAction(model, view).Do(cancellationToken);
            using (Stash.LockRearrangeScope())
            {
                // All are lifted before any is put down, because one may land where another stood.
                var blocks = moves.ConvertAll(Lift);
                var flights = new List<Task>();
                var stashed = new List<BlockView>();
                // The lifted views are in the order of the moves, which is what lets the two lists
                // be paired.
                foreach (var (block, move) in blocks.Zip(moves))
                {
                    if (move.To is { } to)
                    {
                        flights.Add(MoveBlock(block, move, to, cancellationToken));
                        continue;
                    }

                    block.SetModel(block.Model.WithPosition(Vector2Int.Zero));
                    stashed.Add(block);
                }

                flights.Add(Stash.InsertBlocks(stashed, cancellationToken));
                await flights.WhenAll();
            }

            // Waits until the scope above is disposed, because that scope locks rearranging.
            await Stash.RearrangeBlocks(immediate: false, delayed: true, cancellationToken);
        }

        private BlockView Lift(BlockMove move)
        {
            // A stashed diamond has no position, so any view of the right type will do.
            var block = (move.From is { } cell ? view.GetBlock(cell) : Stash.GetBlock(move.BlockType))
                ?? throw new InvalidOperationException($"Wand cannot find the diamond at {move.From} ({move.BlockType}).");
            if (move.From is { } from)
                view.RemoveBlock(from);
            else
                Stash.RemoveBlock(block);
            return block;
        }

        private async Task MoveBlock(BlockView block, BlockMove move, Vector2Int to, CancellationToken token)
        {
            var reveal = view.Assign(block, to, move.IsUnknown);
            block.SetSelected(false);
            // A diamond revealed in place has From equal to its target and skips the flight. One
            // from the stash has no From, so it always flies.
            if (move.From != to)
                await view.FlyToCell(block, 0, token);
            if (reveal)
                await block.RevealUnknown(token);
            // Displaced diamonds usually land on a foreign colour and stay as they are.
            if (model.GetCell(to)!.IsComplete())
                await block.Collapse(token);
        }
    }
}
