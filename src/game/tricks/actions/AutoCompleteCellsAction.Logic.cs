/*
 * Completes open cells among the given positions by changing the model directly, while recording
 * where each diamond ends up. Do surveys the active segment and the stash, then passes the cells
 * one by one through TryComplete, which tries the cheapest source first. Lift, Put and PutInStash
 * change the model and the records together, so a new way of moving a diamond has to go through
 * them. The moves list is shared with Visual and ends up holding only diamonds whose place or
 * secrecy changed.
 */
namespace Game.Tricks;

internal sealed partial class AutoCompleteCellsAction
{
    private sealed class Logic(BoardModel model, List<BlockMove> moves) : LogicActionBase<Vector2Int[], Void>
    {
        private readonly HashSet<Vector2Int> _selectedArea = model.GetSelectedArea();
        private Dictionary<Vector2Int, BlockMove> _boardBlocks = [];
        private List<BlockMove> _stashBlocks = [];
        private List<CellModel> _segment = [];

        /// <summary>Where a diamond is looked for, best place first.</summary>
        private List<CellModel>[] _searchOrder = [];

        public override Result<Void> Do(Result<Vector2Int[]> input)
        {
            var positions = input.Value.Where(model.ActiveSegment.Contains).ToList();
            Survey([.. positions]);

            var completedAny = false;
            // The filter runs lazily, cell by cell. If a red cell holding blue swaps with a blue
            // cell holding red, both are done, and the second is skipped when its turn comes.
            foreach (var cell in model.GetCells(positions).Where(cell => cell.IsOpen()))
                completedAny |= TryComplete(cell);

            // Drops diamonds that ended where they began. One revealed in place stays, because its
            // unknown flag differs.
            moves.RemoveAll(move => move.From == move.To && move.WasUnknown == move.IsUnknown);
            if (!completedAny)
                return Fail();

            model.NotifyBlocksPlaced();
            return new Void();
        }

        private void Survey(HashSet<Vector2Int> area)
        {
            _segment = [.. model.AllCells.Where(cell => model.ActiveSegment.Contains(cell.Position))];
            // Later lists repeat cells of earlier ones, which only costs time, since those were
            // already refused under the same conditions.
            _searchOrder =
            [
                _segment.FindAll(cell => area.Contains(cell.Position)),
                _segment.FindAll(cell => !_selectedArea.Contains(cell.Position)),
                _segment,
            ];
            _boardBlocks = _segment.Where(cell => !cell.IsEmpty())
                .ToDictionary(cell => cell.Position, cell => new BlockMove(cell.Position, cell.BlockType, cell.IsUnknown));
            _stashBlocks = [.. model.Stash.Blocks.Select(type => new BlockMove(null, type, wasUnknown: false))];
            moves.Clear();
            moves.AddRange(_boardBlocks.Values.Concat(_stashBlocks));
        }

        private bool TryComplete(CellModel cell) =>
            TryResolveCell(cell, isUnknown: false)
            || TryResolveCellFromStash(cell)
            || TryReveal(cell)
            || TryResolveCell(cell, isUnknown: true);

        /// <summary>
        /// The whole search order is tried with the preference before any of it is tried without.
        /// For a known cell the flag changes nothing, so the second pass finds no more than the
        /// first.
        /// </summary>
        private bool TryResolveCell(CellModel cell, bool isUnknown) =>
            _searchOrder.Any(cells => TrySwap(cell, cells, isUnknown, avoidMatchingDisplacement: true))
            || _searchOrder.Any(cells => TrySwap(cell, cells, isUnknown, avoidMatchingDisplacement: false));

        // An unknown diamond goes to a random place, by preference not its own colour, where it would look misplaced and not be.
        private bool TrySwap(CellModel cell, List<CellModel> cells, bool isUnknown, bool avoidMatchingDisplacement)
        {
            var donor = (cell.IsUnknown ? cells.ToList().Shuffle() : cells).Find(other =>
                other.BlockType == cell.Color && other.IsUnknown == isUnknown && other != cell && other.IsOpen()
                && !(avoidMatchingDisplacement && cell.IsUnknown && other.Color == cell.BlockType));
            if (donor is null)
                return false;

            // Both are lifted before either is put down, since Put overwrites the record kept
            // under the cell's position. An empty cell yields null, and the donor's cell then
            // stays empty.
            var (incoming, outgoing) = (Lift(donor)!, Lift(cell));
            PutHome(incoming, cell);
            if (outgoing is not null)
                Put(outgoing, donor);
            return true;
        }

        private bool TryResolveCellFromStash(CellModel cell)
        {
            if (_stashBlocks.Find(block => block.BlockType == cell.Color) is not { } incoming)
                return false;

            // The stash would reveal an unknown diamond, so that one needs an empty cell.
            var refuge = cell.IsUnknown ? FindRefuge(cell.BlockType) : null;
            // Decided before anything is changed, so a refusal leaves the model and the records as
            // they were.
            if (cell.IsUnknown && refuge is null)
                return false;

            model.Stash.Remove(cell.Color);
            _stashBlocks.Remove(incoming);
            var outgoing = Lift(cell);
            PutHome(incoming, cell);
            if (refuge is not null)
                Put(outgoing!, refuge);
            else if (outgoing is not null)
                PutInStash(outgoing);
            return true;
        }

        private bool TryReveal(CellModel cell)
        {
            if (!cell.IsUnknown || cell.BlockType != cell.Color)
                return false;

            PutHome(Lift(cell)!, cell);
            return true;
        }

        private CellModel? FindRefuge(BlockType type)
        {
            var free = _segment.FindAll(cell => cell.IsEmpty() && cell.IsOpen()).Shuffle();
            return free.FindOtherColor(type) ?? free.FirstOrDefault();
        }

        /// <summary>
        /// Returns null for an empty cell.
        /// </summary>
        private BlockMove? Lift(CellModel cell)
        {
            cell.SetBlock(BlockType.None, isUnknown: false);
            _boardBlocks.Remove(cell.Position, out var block);
            return block;
        }

        private void PutHome(BlockMove block, CellModel cell)
        {
            block.IsUnknown = false;
            Put(block, cell);
        }

        /// <summary>
        /// From stays untouched: a diamond swapped from (0,0) to (1,0) and then to (2,0) leaves one
        /// record, (0,0) to (2,0).
        /// </summary>
        private void Put(BlockMove block, CellModel cell)
        {
            block.To = cell.Position;
            _boardBlocks[cell.Position] = block;
            cell.SetBlock(block.BlockType, block.IsUnknown);
        }

        /// <summary>
        /// The diamond joins the stash records, so a later cell of its colour can draw it again.
        /// </summary>
        private void PutInStash(BlockMove block)
        {
            block.To = null;
            _stashBlocks.Add(block);
            model.Stash.Add(block.BlockType);
        }
    }
}
