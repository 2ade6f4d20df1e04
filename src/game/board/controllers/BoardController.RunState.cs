using Game.Tricks;

namespace Game.CoreKernel.Gemlace.Controllers;

// Saving and resuming an unfinished level.
internal sealed partial class BoardController
{
    private bool _isRunStateDirty;

    [Inject(Optional = true)] private ILevelRunStateStorage? LevelRunStateStorage { get; set; }

    [Inject(Optional = true)] private IGamePlayStopWatch? GamePlayStopWatch { get; set; }

    [Inject(Optional = true)] private TricksManager? TricksManager { get; set; }

    [Inject] private List<ILevelRunStateHandler> LevelRunStateHandlers { get; set; } = [];

    private string LevelId => LevelInfo?.Id ?? "";

    /// <summary>Rounded up, so that a run with any progress at all shows some.</summary>
    public static int CalculateLevelCompletionPercent(BoardModel? model) => model is { AllCells: { Count: > 0 } cells }
        ? (int)Math.Ceiling(cells.Count(cell => cell.IsComplete()) * 100.0 / cells.Count)
        : 0;

    public void MarkRunStateDirty() => _isRunStateDirty = true;

    /// <summary>Writes the run if it has changed since it was last written.</summary>
    public void SaveRunState(float timePassed, float sessionElapsed)
    {
        if (LevelId == "" || LevelRunStateStorage is null || !_isRunStateDirty)
            return;

        if (StateContext is not { SaveLevelProgress: true } context)
        {
            DeleteRunState();
            return;
        }

        var state = Model.GetLevelState();
        state.TimePassed = Math.Max(0, timePassed);
        state.SessionElapsed = Math.Max(0, sessionElapsed);
        state.GameplayElapsed = Math.Max(0, GamePlayStopWatch?.Elapsed ?? 0);
        state.TricksUsedCount = TricksManager?.TricksUsedCount?.ToDictionary();
        foreach (var handler in LevelRunStateHandlers)
            handler.Save(state);

        // The storage takes 100 per cent for a finished run and deletes it, but rounding up also makes 100 of the last
        // few diamonds of a large board.
        var percent = WinGamePredicate() ? 100 : Math.Min(99, CalculateLevelCompletionPercent(Model));
        LevelRunStateStorage.Save(LevelId, state, percent, context.GameParams?.GameID);

        // A chain that is still running may yet open a lid or change the segment.
        _isRunStateDirty = !IsStabilized;
    }

    public void DeleteRunState()
    {
        if (LevelId == "" || LevelRunStateStorage is null)
            return;

        LevelRunStateStorage.Delete(LevelId);
        _isRunStateDirty = false;
    }

    private void RestoreRunState()
    {
        if (LevelId == "" || LevelRunStateStorage is null)
            return;

        LevelRunState? state = null;
        if (StateContext is { SaveLevelProgress: true } && !LevelRunStateStorage.TryLoad(LevelId, out state))
            return;

        if (state is null || !Model.TryRestoreLevelState(state))
        {
            DeleteRunState();
            return;
        }

        TricksManager?.RestoreUsedCount(state.TricksUsedCount);
        RefreshStarProgress(animate: false);
        foreach (var handler in LevelRunStateHandlers)
            handler.Restore(state);
    }
}
