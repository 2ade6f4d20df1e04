/*
 * Empties the stash onto matching open cells as far as homes exist, then finds new places for the
 * diamonds pushed out. Logic changes the model and records both kinds of move in a shared
 * TrickMoves, with a snapshot taken first so that TryRelocate can undo everything when free cells
 * run short. Visual replays the records, board moves before stash moves, and reads the finished
 * model to decide how each landing looks.
 */
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>Puts every stashed diamond on a cell of its colour, moving the wrong diamond there out of the way.</summary>
internal sealed class ShelfCleanerTrickAction : VoidActionBase<Void>
{
    public ShelfCleanerTrickAction(BoardModel model, BoardView? view)
    {
        var context = new TrickMoves();
        LogicAction = new Logic(model, context);
        VisualAction = view is null ? null : new Visual(model, view, context);
    }

    private sealed class Logic(BoardModel model, TrickMoves context) : LogicActionBase<Void, Void>
    {
        private readonly HashSet<Vector2Int> _selectedArea = model.GetSelectedArea();

        public override Result<Void> Do(Result<Void> input)
        {
            context.Clear();
            var snapshot = new SegmentSnapshot(model);
            var cells = model.GetOpenCells();
            var displaced = new List<BlockModel>();
            // Iterates over a copy, because PlaceBlock removes diamonds from the stash during the
            // loop.
            foreach (var type in model.Stash.Blocks.ToArray())
            {
                // Searched anew for each diamond, so that a cell completed by an earlier one is no
                // longer offered.
                var homes = cells.FindAll(cell => cell.Color == type && !cell.IsComplete());
                var preferred = homes.FindAll(cell => !_selectedArea.Contains(cell.Position));
                PlaceBlock(preferred.Count > 0 ? preferred : homes, type, displaced);
            }

            return context.TryRelocate(model, cells, displaced, snapshot, Home) ? new Void() : Fail();
        }

        private void PlaceBlock(List<CellModel> homes, BlockType type, List<BlockModel> displaced)
        {
            // Without a home the diamond simply stays in the stash, and the trick goes on with the
            // next.
            if (homes.Count == 0)
                return;

            // An empty home displaces nobody, so it comes first. The reward areas were already
            // ruled on by the caller, so an empty cell there can lose to an occupied one
            // elsewhere.
            var target = homes.Find(cell => cell.IsEmpty()) ?? homes.Random()!;
            if (!target.IsEmpty())
                displaced.Add(target.GetBlock());
            target.SetBlock(type, isUnknown: false);
            model.Stash.Remove(type);
            context.BlocksFromStash.Add((type, target.Position));
        }

        /// <summary>
        /// TryRelocate calls this only while free cells remain, so the list is not empty. A cell of
        /// the diamond's own colour is taken only when there is no other.
        /// </summary>
        private static CellModel Home(BlockModel block, List<CellModel> free)
        {
            // Shuffled, or the place where it lands would give an unknown diamond away.
            var candidates = block.IsUnknown ? free.ToList().Shuffle() : free;
            return candidates.FindOtherColor(block.BlockType) ?? candidates.Random()!;
        }
    }

    private sealed class Visual(BoardModel model, BoardView view, TrickMoves context) : VisualActionBase
    {
        private const int StaggerMilliseconds = 30;

        public override async Task Do(CancellationToken cancellationToken)
        {
            await new ClearSelectionAction(model, view).Do(cancellationToken);
            await view.StashView!.PlayShelfCleaner();

            var flights = new List<Task>();
            // Displaced diamonds go first, which clears their cells before stash views are
            // registered there. They land only on cells that were empty after placing, so here
            // each view can be lifted and assigned in turn.
            foreach (var (from, to) in context.BoardMoves)
                flights.Add(MoveBlock(view.TakeBlock(from), to, flights.Count * StaggerMilliseconds, cancellationToken));
            // The flight count goes on from the board moves: after three of them, with delays of
            // 0, 30 and 60, the first stash diamond waits 90 milliseconds.
            foreach (var (type, to) in context.BlocksFromStash)
                flights.Add(MoveBlock(view.TakeFromStash(type), to, flights.Count * StaggerMilliseconds, cancellationToken));
            flights.Add(view.StashView.RearrangeBlocks(immediate: false, delayed: true, cancellationToken));
            await flights.WhenAll();
            // Comes after all flights, so the message does not appear while diamonds are still in
            // the air.
            view.TellWhenMovedAside(model, context);
        }

        private async Task MoveBlock(BlockView block, Vector2Int to, int delay, CancellationToken token)
        {
            var cell = model.GetCell(to)!;
            view.Assign(block, to, cell.IsUnknown);
            await view.FlyToCell(block, delay, token);
            if (cell.IsComplete())
                await block.Collapse(token);
            else
                await block.ShowMovedAside(token);
        }
    }
}
