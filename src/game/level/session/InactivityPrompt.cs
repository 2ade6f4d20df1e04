using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

/// <summary>Marks the last few wrong cells of a segment for a player who has stopped to look for them.</summary>
internal sealed class InactivityPrompt(GameplayManager gameplay, ViewConfig viewConfig) : IDisposable
{
    private readonly List<Node> _pool = [];
    private CancellationTokenSource? _cancellationTokenSource;
    private bool _wasShown;

    public bool IsVisible { get; private set; }

    /// <summary>Holds the prompt back for some seconds on top of its usual delay.</summary>
    public void Defer(float duration)
    {
        Stop();
        TryStartTimer(duration);
    }

    public void Dispose() => CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);

    [EventHandler(BoardEvent.BLOCKS_PLACED)]
    [EventHandler(TrickEvent.DEACTIVATED)]
    private void OnBoardSettled() => TryStartTimer(0);

    // Any touch of the board is the player acting again, even one that selects nothing.
    [EventHandler(BoardEvent.BLOCKS_SELECTED)]
    [EventHandler(BoardEvent.BOARD_CLICKED)]
    private void OnBoardTouched()
    {
        Hide();
        TryStartTimer(0);
    }

    [EventHandler(TrickEvent.ACTIVATED)]
    [EventHandler(BoardEvent.BLOCKS_WILL_PLACE)]
    private void Stop()
    {
        CancellationUtil.CancelAndDispose(ref _cancellationTokenSource);
        Hide();
    }

    private void TryStartTimer(float additionalDelay)
    {
        var count = IncompleteCells().Count;
        if (viewConfig.InactivityPrompt is not { } config || count == 0 || count > config.BlocksCount)
            return;

        var delay = Math.Max(0, additionalDelay) + (_wasShown ? config.SecondaryDelay : config.MainDelay);
        ShowAfter(delay, config.Prefab, CancellationUtil.CancelAndRenew(ref _cancellationTokenSource)).Forget();
    }

    private async Task ShowAfter(float delay, Template marker, CancellationToken token)
    {
        // Every touch of the board starts the wait anew, so being cut short is its usual end.
        if (!await Wait.Seconds(delay, token).RanToCompletion() || !gameplay.BoardController.IsActive)
            return;

        _wasShown = true;
        var cells = IncompleteCells();
        var board = gameplay.BoardView;
        // The rings ride on the board, so that they stay on their cells whatever moves it, and go with it.
        _pool.RemoveAll(node => !node.IsAlive());
        while (_pool.Count < cells.Count)
            _pool.Add(marker.Instantiate(board.Node));

        IsVisible = cells.Count > 0;
        foreach (var (cell, node) in cells.Zip(_pool))
        {
            node.SetActive(true);
            node.Position = board.CellToWorldPosition(cell.Position);
        }
    }

    private void Hide()
    {
        IsVisible = false;
        foreach (var node in _pool)
            node.SetActive(false);
    }

    private List<CellModel> IncompleteCells()
    {
        // A trick of the level being left may end while the next level's board is still being built, before it has a
        // model: there is nothing to mark yet.
        if (gameplay.BoardController is not { Model: { } board })
            return [];

        return [.. board.AllCells.Where(cell => board.ActiveSegment.Contains(cell.Position) && !cell.IsComplete())];
    }
}
