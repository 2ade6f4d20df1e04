/*
 * Checks the lids on the board against its live state, whichever segment they lie in. Logic
 * removes those that are finished or out of reach and records them in the shared Context; Visual
 * then plays their collection in the same order. Without a view only the logic runs.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>
/// Opens each lid whose marked area is finished, or can no longer be finished with the diamonds that are left to
/// move, so that the level never dead-ends behind the lid.
/// </summary>
internal sealed class BlockedAreaCompleteAreaMechanicAction : VoidActionBase<Void>
{
    public BlockedAreaCompleteAreaMechanicAction(BoardModel model, BoardView? view)
    {
        var context = new Context();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(view, context);
    }

    private sealed class Context
    {
        public List<BlockedAreaCompleteAreaMechanic> CollectedMechanics { get; } = [];
    }

    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Void, Void>
    {
        public override Result<Void> Do(Result<Void> input)
        {
            context.CollectedMechanics.Clear();
            // Copied first, because RemoveMechanic changes the collection being read.
            foreach (var lid in model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>().ToList())
            {
                // Read afresh for each lid, so the removal of an earlier one can affect the result
                // for a later one.
                if (IsFinished(lid) || !CanStillFinish(lid))
                {
                    model.RemoveMechanic(lid);
                    context.CollectedMechanics.Add(lid);
                }
            }

            // Succeeds even when no lid opened.
            return new Void();
        }

        /// <summary>
        /// An empty required area counts as finished, since All is true for no cells.
        /// </summary>
        private bool IsFinished(BlockedAreaCompleteAreaMechanic lid) => model.GetCells(lid.RequiredArea).All(cell => cell.IsComplete());

        private bool CanStillFinish(BlockedAreaCompleteAreaMechanic lid)
        {
            // Counts the diamonds still free to move, by colour: visible ones on unfinished cells
            // of the active segment, plus the stash. Diamonds in other segments don't count.
            var movable = new Dictionary<BlockType, int>();
            foreach (var cell in model.GetCells(model.ActiveSegment))
            {
                if (!cell.IsComplete() && !cell.IsHidden() && cell.BlockType != BlockType.None)
                    movable[cell.BlockType] = movable.GetValueOrDefault(cell.BlockType) + 1;
            }

            foreach (var type in model.Stash.Blocks)
                movable[type] = movable.GetValueOrDefault(type) + 1;

            // Counts what the marked area still lacks, by colour. Finished cells and cells without
            // a colour need nothing.
            var needed = new Dictionary<BlockType, int>();
            foreach (var cell in model.GetCells(lid.RequiredArea))
            {
                if (!cell.IsComplete() && cell.Color != BlockType.None)
                    needed[cell.Color] = needed.GetValueOrDefault(cell.Color) + 1;
            }

            // Each colour must be covered separately. A need of 3 is met by 2 on the board and 1
            // in the stash; with 2 in total the lid opens, however many of other colours are left.
            return needed.All(need => movable.GetValueOrDefault(need.Key) >= need.Value);
        }
    }

    // One lid after another.
    private sealed class Visual(BoardView view, Context context) : VisualActionBase
    {
        public override async Task Do(CancellationToken cancellationToken)
        {
            foreach (var lid in context.CollectedMechanics)
                await view.CollectMechanic(lid, cancellationToken);
        }
    }
}
