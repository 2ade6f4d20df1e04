using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>Lays collectables on a board and flies them in from its middle, for every feature that puts them there.</summary>
internal static class CoreCurrencyPlacement
{
    /// <summary>
    /// Up to <paramref name="count"/> collectables on random cells that the player must fill; a cell that starts with its
    /// own diamond is finished already, and would pay for nothing.
    /// </summary>
    public static List<CoreCurrencyMechanicModel> Place(ILevelData levelData, IMechanicsController controller, Sprite? icon, int count)
    {
        var pieces = new List<CoreCurrencyMechanicModel>();
        if (levelData is not BoardConfig board || count <= 0)
            return pieces;

        var cells = board.Layout.Where(cell => cell.Color != cell.BlockType).Select(cell => cell.Position).ToArray();
        Rng.Source.Shuffle(cells);
        foreach (var cell in cells.Take(count))
            pieces.Add((CoreCurrencyMechanicModel)controller.AddMechanic(new CoreCurrencyMechanicConfig(icon, cell)));
        return pieces;
    }

    /// <summary>Sends the collectables from the middle of the board to their cells, one after another over the span.</summary>
    public static async Task FlyIn(BoardView boardView, IReadOnlyList<CoreCurrencyMechanicModel> pieces, float span, CancellationToken token)
    {
        if (pieces.Count == 0)
            return;

        var step = span / pieces.Count;
        var centre = boardView.GridWorldRect.Center;
        var flights = new List<Task>();
        foreach (var (index, piece) in pieces.Index())
        {
            if (boardView.GetMechanic(piece) is not CoreCurrencyMechanicView view)
                continue;

            view.Node.Position = centre;
            flights.Add(view.PlaySpawnAnimation(boardView.CellToWorldPosition(piece.Position), step * index, token));
        }

        await Task.WhenAll(flights);
    }
}
