/*
 * Gathers diamonds of the chosen colour onto cells of that colour and moves whatever stood there
 * to free cells. Do works out targets, sources, free cells and displaced diamonds from the
 * untouched board, and only then lets Reveal, Fill and Relocate change it, in that order. Each of
 * them records its work in the shared context for the view step.
 */
using Game.CoreKernel.Gemlace.Utils;

namespace Game.Tricks;

internal sealed partial class ColorLensTrickAction
{
    private sealed class Logic(BoardModel model, Context context) : LogicActionBase<Vector2Int, Void>
    {
        public override Result<Void> Do(Result<Vector2Int> input)
        {
            context.Clear();
            if (model.GetCell(input.Value) is not { } chosen || !ColorLensTrickRules.CanUseCell(chosen) || chosen.IsEmpty())
                return Fail();

            // Unknown diamonds of the colour take part only if the player has picked one of them.
            var color = chosen.BlockType;
            var usable = model.GetCells(model.ActiveSegment).Where(ColorLensTrickRules.CanUseCell).ToList();
            var alike = usable.FindAll(cell => cell.BlockType == color && (chosen.IsUnknown || !cell.IsUnknown));
            var revealed = alike.FindAll(cell => cell.IsUnknown);
            var targets = usable.FindAll(cell => cell.Color == color && cell.BlockType != color);
            var sources = alike.FindAll(cell => cell.Color != color);

            // With 3 targets, 1 source and 4 matching diamonds in the stash, the count is min(3, 1
            // + 4) = 3: one comes from the board and two from the stash.
            var count = Math.Min(targets.Count, sources.Count + model.Stash.Blocks.Count(type => type == color));
            if (count == 0)
            {
                Reveal(revealed);
                return revealed.Count > 0 ? new Void() : Fail();
            }

            targets = [.. targets.Shuffle().Take(count)];
            // False sorts before true and the sort is stable, so the chosen diamond comes first if
            // it is a source, and the others keep their shuffled order.
            sources = [.. sources.Shuffle().OrderBy(cell => cell != chosen).Take(count)];
            // Sources count as free although they are still occupied, because Fill will empty
            // them.
            var free = usable.Where(cell => cell.IsEmpty()).Except(targets).Concat(sources).ToList().Shuffle();
            // Copied now, since Fill overwrites these cells.
            var displaced = targets.Where(cell => !cell.IsEmpty()).Select(cell => cell.GetBlock()).ToList().Shuffle();
            if (free.Count < displaced.Count)
                throw new InvalidOperationException("Color Lens has insufficient space for displaced diamonds.");

            // Has to precede Fill, which empties source cells: the type and the completion
            // recorded here would otherwise be wrong.
            Reveal(revealed);
            Fill(targets, sources, color);
            foreach (var block in displaced)
                Relocate(block, free);
            model.NotifyBlocksPlaced();
            return new Void();
        }

        private void Reveal(List<CellModel> cells)
        {
            foreach (var cell in cells)
            {
                cell.SetBlock(cell.BlockType, isUnknown: false);
                context.BlocksToReveal.Add((cell.Position, cell.IsComplete()));
            }
        }

        private void Fill(List<CellModel> targets, List<CellModel> sources, BlockType color)
        {
            foreach (var (index, target) in targets.Index())
            {
                target.SetBlock(color, isUnknown: false);
                // There are never more sources than targets, and the count guarantees that the
                // stash covers the rest.
                if (index < sources.Count)
                {
                    sources[index].SetBlock(BlockType.None, isUnknown: false);
                    context.BoardMoves.Add((sources[index].Position, target.Position));
                }
                else
                {
                    model.Stash.Remove(color);
                    context.BlocksFromStash.Add((color, target.Position));
                }
            }
        }

        private void Relocate(BlockModel block, List<CellModel> free)
        {
            // The list is already shuffled, so the first match is a random one. The diamond keeps
            // its unknown flag.
            var target = free.FindOtherColor(block.BlockType) ?? free[0];
            context.Relocate(block, target, free);
        }
    }
}
