/*
 * Follows the progress of a level and offers a star at each checkpoint. OnBoardReady resets the
 * counters and decides whether the feature runs; OnProgressChanged then recounts the reached
 * checkpoints and opens the window when a new one is passed. OpenAdStarsWindow lets one offer run
 * at a time, and OfferStar waits for a calm board, holds the game still, shows the window and,
 * after a claim, the intermediate win. Claimed, reached and automatically shown checkpoints are
 * separate counts: a star reached but declined can still be claimed from the HUD.
 */
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.UI;
using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

/// <summary>
/// The extra stars of one play of a level. Checkpoints cut its progress into equal parts, and at each an ad claims a star
/// and the reward of a win. Nothing here is saved.
/// </summary>
internal sealed partial class GameplayIncentStarsManager(
    GameplayManager gameplay,
    WinLoseManager winLoseManager,
    IncentStarsManager incentStarsManager,
    CoreGameplayBlockerManager blockerManager,
    IGamePlayStopWatch stopWatch,
    IAdvertManager advertManager,
    IAdvertProvider advertProvider,
    WindowManager windowManager,
    RewardManager rewardManager,
    EventDispatcher dispatcher) : IDisposable
{
    public const string AD_PLACEMENT_ID = "rewarded_level_stars";
    public const string INTERMEDIATE_WIN_SOURCE = "level_win_intermediate";

    private CancellationTokenSource? _lifetime = new();
    /// <summary>
    /// Cells complete before the first move; progress leaves them out.
    /// </summary>
    private int _initialCompletedCellsCount;
    private int _initialCellsCount;
    /// <summary>
    /// The highest count of checkpoints for which the window was opened by itself, so that
    /// declining does not bring it back on each move.
    /// </summary>
    private int _autoShownCheckpoints;
    private float _lastProgress;
    private float _fillFromProgress;
    private bool _freeStarRequested;

    public bool IsActiveOnLevel { get; private set; }

    public int ClaimedStars { get; private set; }

    public int ReachedCheckpoints { get; private set; }

    /// <summary>From the first wish to open the star window until the play goes on.</summary>
    public bool IsWindowOpening { get; private set; }

    /// <summary>
    /// The win's own star is taken off: a maximum of 3 leaves 2. Zero when inactive, which also
    /// empties CheckpointRatios.
    /// </summary>
    public int ExtraStarsCount => IsActiveOnLevel ? incentStarsManager.GetMaxStars(LevelConfig) - 1 : 0;

    public IReadOnlyList<float> CheckpointRatios => [.. Enumerable.Range(1, ExtraStarsCount).Select(GetCheckpointRatio)];

    public bool HasClaimedStars => IsActiveOnLevel && ClaimedStars > 0;

    public bool HasUnclaimedStar => IsActiveOnLevel && ClaimedStars < ReachedCheckpoints;

    public bool HasUnreachedStar => IsActiveOnLevel && ReachedCheckpoints < ExtraStarsCount;

    /// <summary>The first star comes with the win itself.</summary>
    public int CurrentStars => IsActiveOnLevel ? ClaimedStars + 1 : 1;

    public int WinScreenStars => incentStarsManager.IsActive ? CurrentStars : 0;

    private GalleryLevelConfig? LevelConfig => gameplay.LevelInfo as GalleryLevelConfig;

    private BoardController Board => gameplay.BoardController;

    /// <summary>
    /// Once the source is gone the token is already cancelled, so late work stops at once.
    /// </summary>
    private CancellationToken Lifetime => _lifetime?.Token ?? new CancellationToken(canceled: true);

    /// <summary>
    /// The index counts from 1. Two extra stars give 1/3 and 2/3; the full bar belongs to the win.
    /// </summary>
    public float GetCheckpointRatio(int index) => (float)index / (ExtraStarsCount + 1);

    /// <summary>The share of the cells that were open at the start and are complete now.</summary>
    public float GetProgress() =>
        IsActiveOnLevel ? Mathf.Clamp01((float)(GetCompletedCellsCount() - _initialCompletedCellsCount) / _initialCellsCount) : 0;

    /// <summary>The next star needs no ad, and its window cannot be closed without it.</summary>
    public void RequestFreeStar() => _freeStarRequested = true;

    public async Task OpenAdStarsWindow(bool fromHud)
    {
        if (IsWindowOpening || !CanOpenWindow(fromHud))
            return;

        IsWindowOpening = true;
        using var finish = new Disposable(() => IsWindowOpening = false);
        await OfferStar(fromHud, Lifetime).SuppressCancellation();
    }

    public Task ShowIntermediateWin(CancellationToken token)
    {
        var (level, rewards) = (gameplay.LevelInfo, winLoseManager.Rewards);
        var reward = rewards.GetBaseWinReward(level, rewards.IsReplayLevel(level));
        var rewardModel = new RewardModel(TransactionType.Game, PayloadGenerator.Generate(), reward, INTERMEDIATE_WIN_SOURCE);
        rewards.CalculateRewardMultipliers(out var multiplier, out var adViews);
        var screen = new IntermediateWinScreenModel(level, rewardModel, reward)
        {
            RewardsMultiplier = multiplier,
            RewardsAdMultiplier = adViews,
            RewardMultiplierForAd = rewards.RewardMultiplierForAd,
        };

        // Stored before it is shown, so that quitting here loses nothing.
        rewardManager.Store(rewardModel);
        return windowManager.ShowImmediate(screen).HideCompletion.WithCancellation(token);
    }

    public void Dispose()
    {
        IsActiveOnLevel = false;
        CancellationUtil.CancelAndDispose(ref _lifetime);
    }

    [EventHandler(BoardEvent.BOARD_READY)]
    private void OnBoardReady()
    {
        ClaimedStars = ReachedCheckpoints = _autoShownCheckpoints = 0;
        _fillFromProgress = _lastProgress = 0;
        _freeStarRequested = false;
        // Decided once per board: if one condition fails here, the feature stays off until the
        // next board is ready.
        IsActiveOnLevel = !gameplay.IsLevelSkipStart
            && gameplay.LevelInfo?.LevelGroup == LevelGroup.Core
            && incentStarsManager.IsActive
            && incentStarsManager.HasExtraStars(LevelConfig)
            && advertManager.TryGetPlacement(AD_PLACEMENT_ID, out _);

        if (IsActiveOnLevel)
        {
            _initialCompletedCellsCount = GetCompletedCellsCount();
            // At least 1, since GetProgress divides by it.
            _initialCellsCount = Math.Max(1, GetTotalCellsCount() - _initialCompletedCellsCount);
        }

        Announce();
    }

    [EventHandler(BoardEvent.BLOCKS_PLACED)]
    [EventHandler(TrickEvent.USED)]
    private void OnProgressChanged()
    {
        if (!IsActiveOnLevel)
            return;

        var previous = _lastProgress;
        _lastProgress = GetProgress();
        // One move can pass several: from 0.2 to 0.7 with two extra stars the count goes from 0 to
        // 2, and a single window opens.
        ReachedCheckpoints = CheckpointRatios.Count(ratio => _lastProgress >= ratio);
        Announce();
        if (_autoShownCheckpoints >= ReachedCheckpoints)
            return;

        _autoShownCheckpoints = ReachedCheckpoints;
        // The bar fills from the progress before this move, not from the last window.
        _fillFromProgress = previous;
        OpenAdStarsWindow(fromHud: false).Forget();
    }

    private async Task OfferStar(bool fromHud, CancellationToken token)
    {
        // The move that reached the checkpoint may still be playing out, or another window may be
        // open. A level that ends first gets no window.
        await Wait.Until(() => IsLevelEnding() || CanShowWindow(), token);
        // Asked again, since the wait may have outlasted the star's availability.
        if (IsLevelEnding() || !CanOpenWindow(fromHud))
            return;

        // Taken only after CanShowWindow, which refuses a locked board. The lock, the block and
        // the pause last until this method ends, the intermediate win included, and are undone in
        // reverse order.
        using var inputLock = Board.IncreaseInputLock();
        using var block = blockerManager.Block();
        stopWatch.Pause();
        using var pause = new Disposable(stopWatch.Resume);

        // A request without an unclaimed star stays pending and the window remains closable; a
        // free window with nothing to claim could not be left.
        var model = CreateWindowModel(_freeStarRequested && HasUnclaimedStar, fromHud ? null : _fillFromProgress);
        await windowManager.ShowImmediate(model).HideCompletion.WithCancellation(token);
        if (model.Result != AdStarsWindowResult.Claimed)
            return;

        if (model.IsFree)
            _freeStarRequested = false;
        ClaimedStars++;
        Announce();
        await ShowIntermediateWin(token);
    }

    private AdStarsWindowModel CreateWindowModel(bool isFree = false, float? fromProgress = null) =>
        new(CheckpointRatios, GetProgress(), ReachedCheckpoints, ClaimedStars, AD_PLACEMENT_ID)
        {
            IsFree = isFree,
            FromProgress = fromProgress,
        };

    /// <summary>
    /// From the HUD the window also opens with no star to claim, to show how far the next one is;
    /// by itself it opens only for a star.
    /// </summary>
    private bool CanOpenWindow(bool fromHud) => HasUnclaimedStar || (fromHud && HasUnreachedStar);

    private bool CanShowWindow() =>
        Board is { IsActive: true, IsStabilized: true, InputLocked: false }
        && !Board.WinGamePredicate()
        && !windowManager.AnyActiveComponent()
        && !advertProvider.IsBusy;

    private bool IsLevelEnding() => !IsActiveOnLevel || winLoseManager.IsResolvingLevel;

    private int GetTotalCellsCount() => Board.Model.AllCells.Count;

    private int GetCompletedCellsCount() => Board.Model.AllCells.Count(cell => cell.IsComplete());

    private void Announce() => dispatcher.Dispatch(new SignalEvent(IncentStarsEvent.UPDATE));
}
