using Game.CoreKernel.CoreFeatures;
using Game.CoreKernel.Gemlace.View;

namespace Game.CoreKernel.Gemlace.Mechanics;

/// <summary>
/// Lays collectables on every board the way a live event does, so that they can be tried out from the cheat panel:
/// they land on random cells that the player must fill, fly in from the middle of the board once the intro is over,
/// and glint as they are collected. It pays nothing.
/// </summary>
internal sealed class CoreCurrencyTrial : ICoreFeature, IGameStartHandler
{
    public const string IconAddress = "board/mechanics/art/cascade-drop";

    /// <summary>How long all of them take to set off.</summary>
    private const float SpawnDuration = 1;

    private readonly List<CoreCurrencyMechanicModel> _pieces = [];

    public int PiecesPerBoard { get; set; } = 4;

    public int Placed => _pieces.Count;

    public int Collected { get; private set; }

    public void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController)
    {
        _pieces.Clear();
        Collected = 0;
        if (levelInfo.LevelGroup == LevelGroup.PerfectLevel || levelData is not BoardConfig board)
            return;

        // A cell that starts with its own diamond is finished already, and would pay for nothing.
        var cells = board.Layout.Where(cell => cell.Color != cell.BlockType).Select(cell => cell.Position).ToArray();
        Rng.Source.Shuffle(cells);
        var icon = Art.Get(IconAddress);
        foreach (var cell in cells.Take(PiecesPerBoard))
        {
            var piece = (CoreCurrencyMechanicModel)mechanicsController.AddMechanic(new CoreCurrencyMechanicConfig(icon, cell));
            piece.OnCollect += amount => Collected += amount;
            piece.OnReact += React;
            _pieces.Add(piece);
        }
    }

    public async Task OnGameStart(BoardView? boardView, CancellationToken cancellationToken)
    {
        if (boardView is null || _pieces.Count == 0)
            return;

        var step = SpawnDuration / _pieces.Count;
        var centre = boardView.GridWorldRect.Center;
        var flights = new List<Task>();
        foreach (var (index, piece) in _pieces.Index())
        {
            if (boardView.GetMechanic(piece) is not CoreCurrencyMechanicView view)
                continue;

            view.Node.Position = centre;
            flights.Add(view.PlaySpawnAnimation(boardView.CellToWorldPosition(piece.Position), step * index, cancellationToken));
        }

        await Task.WhenAll(flights);
    }

    private static void React(IMechanicModel piece, BoardView boardView)
    {
        var glint = BoardEffects.Shine.Instantiate(boardView.Node);
        glint.Node.Position = boardView.CellToWorldPosition(piece.Position);
    }
}
