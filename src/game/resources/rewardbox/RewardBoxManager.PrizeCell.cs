/*
 * Runs the box that depends on one marked cell. When a board starts, it shows the saved cell
 * again, tries to choose one, or, if the cell was already completed, shows the widget until the
 * reward is collected. Placements and tricks then test the cell; its completion shows the widget,
 * sends the trail and may open the reward screen. The choice lives in _run, which the manager
 * saves and restores, so a resumed level goes on with the same cell.
 */
using Game.Tricks;

namespace Game.RewardBox;

// The variant without a bar: one marked cell, whose completion unlocks the chain once a run.
internal sealed partial class RewardBoxManager
{
    private const float MECHANIC_READY_CHECK_INTERVAL = 1;

    private Node? _prizeCellView;

    public bool IsMechanicMode => IsInitialized && _config.Type == RewardBoxType.Mechanic;

    public Vector2Int? PrizeCell => _run.PrizeCellSelected ? new Vector2Int(_run.PrizeCellX, _run.PrizeCellY) : null;

    private bool CanUseMechanicOnLevel => !_run.RewardsCollected && IsSagaLevel && _config.MechanicActivationMode switch
    {
        RewardBoxMechanicActivationMode.LevelListAtStart => IsCoreInterBonusLevel,
        RewardBoxMechanicActivationMode.InterstitialReady => IsAnyInterstitialCooldownPassed(),
        RewardBoxMechanicActivationMode.AnyLevelAtStart => true,
        _ => false,
    };

    private static bool IsValidPrizeCell(CellModel cell) => cell.IsActive && !cell.HasMechanics() && cell.BlockType != cell.Color;

    private bool IsAnyInterstitialCooldownPassed()
    {
        // With no display on record the time falls back to 0, so any ordinary cooldown counts as
        // passed. With a cooldown of 300, an ad shown 299 seconds ago still blocks and one shown
        // 300 seconds ago does not.
        var shownAt = advertJournal.Last(AdvertType.Interstitial, null, AdvertAction.Display)?.Timestamp ?? 0;
        return TimeMachine.NowUnixSeconds() - shownAt >= _config.InterstitialReadyCooldown;
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void TryStartMechanicMode()
    {
        if (!IsMechanicMode)
            return;

        // Tested first, because PrizeCell stays set after the trigger, and the completed cell
        // would otherwise be marked again.
        if (_run.PrizeCellTriggered)
            SetWidgetActive(!_run.RewardsCollected);
        else if (PrizeCell is { } position)
            ShowPrizeCellView(position).Forget();
        else
            WaitForPrizeCell().Forget();
    }

    [EventHandler(BoardEvent.BLOCKS_PLACED), EventHandler(TrickEvent.USED)]
    private void OnPrizeCellStateChanged()
    {
        if (!IsMechanicMode || _run.PrizeCellTriggered)
            return;

        if (PrizeCell is not { } position)
            SelectPrizeCell();
        else if (Board.GetCell(position)?.IsComplete() == true)
            TriggerPrizeCell(position).Forget();
    }

    private async Task WaitForPrizeCell()
    {
        SelectPrizeCell();
        // Only this mode is polled, since its condition can turn true just by time passing.
        // Dispose cancels the token and so ends the wait.
        while (PrizeCell is null && _config.MechanicActivationMode == RewardBoxMechanicActivationMode.InterstitialReady)
        {
            await Wait.Seconds(MECHANIC_READY_CHECK_INTERVAL, _cancellation.Token);
            SelectPrizeCell();
        }
    }

    /// <summary>
    /// Does nothing once a cell is chosen, so both the poll and the move handler may call it.
    /// </summary>
    private void SelectPrizeCell()
    {
        if (PrizeCell is not null || !CanUseMechanicOnLevel)
            return;

        var candidates = Board.GetCells(Board.ActiveSegment).Where(IsValidPrizeCell).ToList();
        if (candidates.Count == 0)
            return;

        var position = candidates[Rng.Range(0, candidates.Count)].Position;
        (_run.PrizeCellSelected, _run.PrizeCellX, _run.PrizeCellY) = (true, position.X, position.Y);
        ShowPrizeCellView(position).Forget();
        MarkRunStateDirty();
        tracker.TrackExist();
    }

    private async Task ShowPrizeCellView(Vector2Int position)
    {
        _prizeCellView = await _pool.Spawn(RewardBoxPrizeCellView.Address, gameplayManager.BoardView.Node, _cancellation.Token);
        _prizeCellView?.Require<RewardBoxPrizeCellView>().Initialize(gameplayManager.BoardView, position);
        audioManager.PlaySound(Sounds.Tooltip);
    }

    private async Task TriggerPrizeCell(Vector2Int position)
    {
        // Set before the first await, so a move made while the trail flies cannot trigger the cell
        // twice.
        _run.PrizeCellTriggered = true;
        _pool.Despawn(_prizeCellView);
        tracker.TrackCollect();
        MarkRunStateDirty();
        SetWidgetActive(true);

        var board = gameplayManager.BoardView;
        await ActivateTrailEffect(board.CameraGameplay.WorldToScreen(board.CellToWorldPosition(position)));
        if (_config.AutoOpenRewardWindow)
            await OpenRewardScreenUnasked();
    }
}
