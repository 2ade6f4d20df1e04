/*
 * Moves up to the requested number of diamonds onto open cells of their own colour. Choose selects
 * them under a Quota, which caps the total and each colour, then PlaceBlock assigns homes and
 * collects the diamonds it pushes out. The shared context records the moves and finally relocates
 * the displaced ones, or restores the snapshot if there is no room. The snapshot must therefore be
 * taken before the first change.
 */
using Game.CoreKernel.Gemlace.Utils;

namespace Game.Tricks;

internal sealed partial class MagnetTrickAction
{
    private sealed class Logic(BoardModel model, TrickMoves context) : LogicActionBase<int, Void>
    {
        private readonly HashSet<Vector2Int> _selectedArea = model.GetSelectedArea();

        public override Result<Void> Do(Result<int> input)
        {
            context.Clear();
            if (input.Value < 1)
                return Fail();

            var snapshot = new SegmentSnapshot(model);
            var (fromBoard, fromStash) = Choose(input.Value);
            // All chosen diamonds leave before any is placed, so the cells they vacate can serve
            // as empty homes or as room for displaced ones.
            model.RemoveBlocks(fromBoard);

            var targets = model.GetOpenCells();
            var displaced = new List<BlockModel>();
            foreach (var block in fromBoard)
                context.BoardMoves.Add((block.Position, PlaceBlock(targets, block.BlockType, displaced)));
            foreach (var type in fromStash)
            {
                model.Stash.Remove(type);
                context.BlocksFromStash.Add((type, PlaceBlock(targets, type, displaced)));
            }

            return context.TryRelocate(model, targets, displaced, snapshot, Home) ? new Void() : Fail();
        }

        /// <summary>Known diamonds, then those of the stash, then unknown ones.</summary>
        private (List<BlockModel> FromBoard, List<BlockType> FromStash) Choose(int count)
        {
            var quota = new Quota(count, model.GetOpenCells());
            // A cell that prevents installing can still give up its diamond here, although it is
            // no open cell and receives none.
            var candidates = model.GetCells(model.ActiveSegment)
                .Where(cell => !cell.IsComplete() && !cell.IsHidden() && !cell.IsEmpty())
                .ToLookup(cell => cell.IsUnknown, cell => cell.GetBlock());

            // The order of these three selections is the priority, since each uses up quota that
            // the next one then lacks.
            var fromBoard = SelectBlocks([.. candidates[false]], quota);
            var fromStash = model.Stash.Blocks.ToList().Shuffle().FindAll(quota.TryTake);
            fromBoard.AddRange(SelectBlocks([.. candidates[true]], quota));
            return (fromBoard, fromStash);
        }

        /// <summary>Those that stand alone, then any outside the reward areas, then any at all.</summary>
        private List<BlockModel> SelectBlocks(List<BlockModel> blocks, Quota quota)
        {
            // Holds only the group passed in, so a known diamond ignores unknown neighbours of its
            // colour, and the reverse. Empty and missing neighbours read as None, which matches no
            // candidate.
            var types = blocks.ToDictionary(block => block.Position, block => block.BlockType);
            var picked = new List<BlockModel>();
            Take(blocks.FindAll(block => IsOutside(block.Position) && StandsAlone(block)));
            Take(blocks.FindAll(block => IsOutside(block.Position)).Shuffle());
            Take(blocks.ToList().Shuffle());
            return picked;

            bool StandsAlone(BlockModel block) => BoardMatrixExtensions.Directions
                .All(step => types.GetValueOrDefault(block.Position + step, BlockType.None) != block.BlockType);

            void Take(List<BlockModel> offered)
            {
                picked.AddRange(offered.FindAll(block => quota.TryTake(block.BlockType)));
                // Picked diamonds leave the list, so a later, wider offer cannot take them twice.
                blocks.RemoveAll(picked.Contains);
            }
        }

        // The quota admits no more diamonds of a colour than it has open cells, so there always is one.
        private Vector2Int PlaceBlock(List<CellModel> targets, BlockType type, List<BlockModel> displaced)
        {
            var homes = targets.FindAll(cell => cell.Color == type && !cell.IsComplete());
            // The inner preference weighs more: an occupied home outside the reward areas beats an
            // empty one inside them.
            var target = Prefer(Prefer(homes, cell => IsOutside(cell.Position)), cell => cell.IsEmpty()).Random()!;
            if (!target.IsEmpty())
                displaced.Add(target.GetBlock());
            target.SetBlock(type, isUnknown: false);
            return target.Position;

            static List<CellModel> Prefer(List<CellModel> cells, Predicate<CellModel> wish) =>
                cells.Exists(wish) ? cells.FindAll(wish) : cells;
        }

        /// <summary>
        /// A known diamond takes the first free cell in segment order. An unknown one goes to a
        /// random cell, of another colour if there is one.
        /// </summary>
        private static CellModel Home(BlockModel block, List<CellModel> free)
        {
            if (!block.IsUnknown)
                return free[0];

            var shuffled = free.ToList().Shuffle();
            return shuffled.FindOtherColor(block.BlockType) ?? shuffled[0];
        }

        private bool IsOutside(Vector2Int position) => !_selectedArea.Contains(position);
    }

    /// <summary>How many more diamonds may be taken, in all and of each colour.</summary>
    private sealed class Quota(int total, IEnumerable<CellModel> openCells)
    {
        private readonly Dictionary<BlockType, int> _needs = openCells.CountBy(cell => cell.Color).ToDictionary();
        private int _left = total;

        /// <summary>
        /// Uses up quota only on success, so callers must ask once per diamond. With a total of 5
        /// and two open red cells, a third red is refused and 3 remain for other colours.
        /// </summary>
        public bool TryTake(BlockType type)
        {
            if (_left == 0 || _needs.GetValueOrDefault(type) == 0)
                return false;

            _left--;
            _needs[type]--;
            return true;
        }
    }
}
