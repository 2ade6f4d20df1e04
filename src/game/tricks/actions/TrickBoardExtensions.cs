using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

/// <summary>The questions about cells, and the steps on diamond views, that the tricks share.</summary>
internal static class TrickBoardExtensions
{
    /// <summary>Unfinished, and no mechanic hides it or keeps diamonds off it.</summary>
    public static bool IsOpen(this CellModel cell) => !cell.IsComplete() && !cell.IsHidden() && !cell.InstallPrevented();

    public static bool IsEmpty(this CellModel cell) => cell.BlockType == BlockType.None;

    public static BlockModel GetBlock(this CellModel cell) => new(cell.Position, cell.BlockType, BlockState.Idle, cell.IsUnknown);

    /// <summary>The open cells of the active segment, in its order.</summary>
    public static List<CellModel> GetOpenCells(this BoardModel model) => [.. model.GetCells(model.ActiveSegment).Where(IsOpen)];

    /// <summary>The cells of the timed reward areas. Tricks leave them to the player while there is anything else to do.</summary>
    public static HashSet<Vector2Int> GetSelectedArea(this BoardModel model) =>
        [.. model.Mechanics.OfType<SelectedAreaMechanicModel>().SelectMany(area => area.IteratePositions())];

    /// <summary>The first cell on which a displaced diamond would not be at home by accident.</summary>
    public static CellModel? FindOtherColor(this List<CellModel> cells, BlockType type) => cells.Find(cell => cell.Color != type);

    /// <summary>Takes a diamond's view off the stash. It stays where it is on screen.</summary>
    public static BlockView TakeFromStash(this BoardView view, BlockType type)
    {
        var block = view.StashView!.GetBlock(type) ?? throw new InvalidOperationException($"The stash shows no {type} diamond.");
        block.SetSelected(false);
        view.StashView.RemoveBlock(block);
        return block;
    }

    /// <summary>Registers the view on a cell, from where it is. One that is to be revealed keeps its secret for the flight.</summary>
    /// <returns>Whether it must be revealed.</returns>
    public static bool Assign(this BoardView view, BlockView block, Vector2Int cell, bool isUnknown)
    {
        var reveal = block.Model.IsUnknown && !isUnknown;
        block.SetModel(new BlockModel(cell, block.BlockType, BlockState.Idle, isUnknown), updateView: !reveal);
        view.AddBlock(block);
        return reveal;
    }

    /// <summary>Marks a diamond that was moved out of the way onto a cell that is not its own, so that the player sees where it went.</summary>
    public static Task ShowMovedAside(this BlockView block, CancellationToken token)
    {
        block.PlaySparkles();
        return block.PlayLandingPunch(token);
    }

    /// <summary>Once every flight has landed: where some moved aside onto cells not their own, the player is told why.</summary>
    public static void TellWhenMovedAside(this BoardView view, BoardModel model, TrickMoves moves)
    {
        if (moves.BoardMoves.Any(move => model.GetCell(move.To) is { } cell && !cell.IsComplete()))
            view.BoardController.TellMovedAside();
    }

    /// <summary>Flies the view to the cell it is registered on, and leaves it there as a part of the board.</summary>
    /// <param name="delay">In milliseconds.</param>
    public static async Task FlyToCell(this BoardView view, BlockView block, int delay, CancellationToken token)
    {
        await block.MoveTo(view.CellToWorldPosition(block.Model.Position), MoveType.BoardMove, delay, token);
        block.SetGameLayer();
        block.Node.LocalScale = Vector2.One;
    }
}
