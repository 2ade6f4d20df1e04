using Game.CoreKernel.Gemlace.Actions;

namespace Game.CoreKernel.Gemlace.Controllers;

// The ways a level ends, and the operations that play it for the player.
internal sealed partial class BoardController
{
    /// <summary>The board is solved; the win animation follows. The board never declares a loss.</summary>
    public event Action<bool>? OnLevelFinished;

    /// <summary>The win animation is over.</summary>
    public event Action<bool>? OnGameFinished;

    /// <summary>The finished share of the board, in per cent to one decimal.</summary>
    public float TargetIndex => CompletedShare(Model.AllCells);

    public float SegmentTargetIndex => CompletedShare([.. Model.GetCells(Model.ActiveSegment)]);

    public bool WinGamePredicate() => Model.IsComplete();

    /// <summary>True while the board plays itself to its end, which for a level in parts takes a few seconds.</summary>
    public bool IsPlayingItselfToTheEnd => _selfPlays > 0;

    public void Timeout()
    {
        if (IsActive)
            IsActive = false;
    }

    /// <param name="extraTime">Not used here: the level session keeps the clock.</param>
    public void Revive(int extraTime) => IsActive = true;

    /// <summary>Sends every diamond home, which wins the level.</summary>
    public async Task ForceEndGame()
    {
        if (!IsActive)
            return;

        _selfPlays++;
        try
        {
            using var inputLock = IncreaseInputLock();
            using var process = IncreaseProcessCounter(checkEndGame: true);
            await new CompleteBoardAction(Model, View).Do(CancellationToken.None);
            MarkRunStateDirty();
        }
        finally
        {
            _selfPlays--;
        }
    }

    /// <summary>Wins the level: at once, or part after part for a level in parts.</summary>
    public async Task ForceCompleteLevel()
    {
        if (Model.MaxSegmentIndex < 1)
        {
            await ForceEndGame();
            return;
        }

        _selfPlays++;
        try
        {
            while (IsActive)
            {
                var segment = Model.ActiveSegmentIndex;
                await ForceCompleteSegment();
                if (IsActive && Model.ActiveSegmentIndex <= segment)
                    throw new InvalidOperationException($"The board failed to advance from segment {segment}.");
            }
        }
        finally
        {
            _selfPlays--;
        }
    }

    public async Task ForceCompleteSegment()
    {
        if (!IsActive)
            return;

        var token = EndgameToken;
        await new CompleteSegmentAction(Model, View).Do(token);
        await RunFollowUp(View, colorFill: null, isNoViewMode: false, token);
        MarkRunStateDirty();
        CheckEndGame();
    }

    /// <summary>
    /// Runs a trick as a board operation. It is refused while another one runs, and once the game is over. A trick
    /// changes the model at once and then flies the diamonds, so the board holds taps until they have landed.
    /// </summary>
    public async Task<bool> ApplyTrick(Func<Task<Result<Void>>> trickAction)
    {
        var token = EndgameToken;
        if (!IsStabilized || token.IsCancellationRequested)
            return false;

        using var inputLock = IncreaseInputLock();
        using var process = IncreaseProcessCounter(checkEndGame: true);
        if (await trickAction() is not { Success: true })
            return false;

        MarkRunStateDirty();
        await RunFollowUp(View, CreateColorFill(View, Model.ActiveSegmentIndex), isNoViewMode: false, token);
        return true;
    }

    private static float CompletedShare(IReadOnlyList<CellModel> cells) =>
        cells.Count == 0 ? 0 : (float)(Math.Round(1000.0 * cells.Count(cell => cell.IsComplete()) / cells.Count) / 10);

    private void CheckEndGame()
    {
        if (!IsActive || !IsStabilized || !WinGamePredicate())
            return;

        IsActive = false;
        WinGame().Forget();
    }

    private async Task WinGame()
    {
        var token = EndgameToken;
        OnLevelFinished?.Invoke(true);
        AudioManager?.Play(SoundType.FinalShine);
        HapticManager?.PlayWin();
        await (ActionView?.AnimateWin(token) ?? Wait.NextFrame(token));
        token.ThrowIfCancellationRequested();

        CancellationUtil.CancelAndDispose(ref _endgameTokenSource);
        OnGameFinished?.Invoke(true);
    }
}
