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
        if (levelInfo.LevelGroup == LevelGroup.PerfectLevel)
            return;

        foreach (var piece in CoreCurrencyPlacement.Place(levelData, mechanicsController, Art.Get(IconAddress), PiecesPerBoard))
        {
            piece.OnCollect += amount => Collected += amount;
            piece.OnReact += React;
            _pieces.Add(piece);
        }
    }

    public Task OnGameStart(BoardView? boardView, CancellationToken cancellationToken) =>
        boardView is null ? Task.CompletedTask : CoreCurrencyPlacement.FlyIn(boardView, _pieces, SpawnDuration, cancellationToken);

    private static void React(IMechanicModel piece, BoardView boardView)
    {
        var glint = BoardEffects.Shine.Instantiate(boardView.Node);
        glint.Node.Position = boardView.CellToWorldPosition(piece.Position);
    }
}
