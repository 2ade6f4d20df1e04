using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Actions;

/// <summary>The small steps on diamond views that several board actions share.</summary>
internal static class BoardViewExtensions
{
    /// <summary>The views standing at the positions, where there are any.</summary>
    public static List<BlockView> GetBlocks(this BoardView view, IEnumerable<Vector2Int> positions) =>
        [.. positions.Select(view.GetBlock).OfType<BlockView>()];

    public static void SetSelected(this BoardView view, IEnumerable<BlockModel> blocks, bool isSelected)
    {
        foreach (var block in blocks)
            view.GetBlock(block.Position)?.SetSelected(isSelected);
    }

    /// <summary>Lowers the diamond at the position and takes it out of the board's registry.</summary>
    public static BlockView TakeBlock(this BoardView view, Vector2Int position)
    {
        var block = view.GetBlock(position) ?? throw new InvalidOperationException($"There is no diamond view at {position}.");
        block.SetSelected(false);
        view.RemoveBlock(position);
        return block;
    }

    /// <summary>
    /// Takes every diamond off the cells and off the stash, and registers one of the right colour on each cell.
    /// The diamonds stay where they are on screen.
    /// </summary>
    public static List<BlockView> DealHome(this BoardView view, IReadOnlyList<CellModel> cells)
    {
        var stashed = view.StashView?.BlockViews.ToList() ?? [];
        var spare = view.GetBlocks(cells.Select(cell => cell.Position))
            .Concat(stashed)
            .GroupBy(block => block.BlockType)
            .ToDictionary(group => group.Key, group => new Stack<BlockView>(group));
        foreach (var cell in cells)
            view.RemoveBlock(cell.Position);
        view.StashView?.Clear();

        var dealt = new List<BlockView>();
        foreach (var cell in cells)
        {
            if (!spare.TryGetValue(cell.Color, out var blocks) || !blocks.TryPop(out var block))
                continue;

            block.SetSelected(false);
            block.SetModel(new BlockModel(cell.Position, cell.Color, BlockState.Idle, isUnknown: false), false);
            view.AddBlock(block);
            dealt.Add(block);
        }

        foreach (var block in stashed)
        {
            block.SetGameLayer();
            block.Node.LocalScale = Vector2.One;
        }

        return dealt;
    }
}
