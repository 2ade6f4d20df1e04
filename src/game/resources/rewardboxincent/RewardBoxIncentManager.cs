/*
 * Runs a level's reward box: cells completed since the start are measured against a list of
 * thresholds, and reaching one draws a chain of packs to be taken for ads. Initialize has to come
 * first and takes effect only for the incent audience. Restore keeps a saved run until the board
 * is ready, when OnGameStart checks it and decides whether the widget shows. From there the widget
 * calls OnProgressFull, ads grant packs and move the selection, and AdvanceRewardProgress ends the
 * stage. This state lives in _run, which Save copies into the level's saved state.
 */
using Game.RewardBox;

namespace Game.RewardBoxIncent;

/// <summary>
/// The reward box of the incentivised audience: a chain of two packs for ads, a hand that invites the first ad, and a
/// level-skip ticket that ends the level at once.
/// </summary>
internal sealed partial class RewardBoxIncentManager(
    RewardBoxIncentSettingsCatalog catalog,
    RequirementChecker requirementChecker,
    IProfileManager profileManager,
    GameplayManager gameplayManager,
    IAdvertManager advertManager,
    IActionQueue actionQueue,
    ItemManager itemManager,
    ItemConfig itemConfig,
    WindowManager windowManager,
    EventDispatcher dispatcher,
    RewardBoxIncentTracker tracker,
    IAudioManager? audioManager = null,
    IRemoteConfigRepository? repository = null) : IInitializable, ILevelRunStateHandler, IDisposable, IRewardBoxWidgetSource
{
    public const string WIDGET_ANCHOR = RewardBoxManager.WIDGET_ANCHOR;
    public const string AD_PLACEMENT = RewardBoxManager.AD_PLACEMENT;
    public const string PLACEMENT_ID = "inter_rewardbox";
    public const string TRANSACTION_SOURCE = "rewardbox";
    public const int MAX_SLOTS_COUNT = 2;
    /// <summary>
    /// GetPacks draws only from this many tiers, starting with the first; later ones give no slot.
    /// </summary>
    public const int MAX_TIERS_COUNT = 2;

    private readonly Pool _pool = new();
    private CancellationTokenSource? _cancellation;
    private RewardBoxIncentSettings? _settings;
    private RewardBoxRunState _run = new();
    /// <summary>
    /// A second copy of the saved run, held from Restore until OnGameStart, which needs the saved
    /// values after it has begun to change _run.
    /// </summary>
    private RewardBoxRunState? _restoredRunState;
    /// <summary>
    /// Stays true for as long as the offer is awaited, not just while it opens, so a second tap
    /// cannot stack another screen.
    /// </summary>
    private bool _rewardScreenOpening;
    private bool _tutorialCounterDecreasedForCurrentLevel;

    public bool IsInitialized { get; private set; }

    public bool IsActiveWidget { get; private set; }

    /// <summary>
    /// Selected on first use if Initialize has not done so already; only Initialize also refreshes
    /// the settings from the repository.
    /// </summary>
    public RewardBoxIncentSettings Settings => _settings ??= catalog.Select(requirementChecker);

    public RewardBoxIncentProfile Profile => profileManager.Get<RewardBoxIncentProfile>();

    public IReadOnlyList<float> ProgressRatios => Settings.Config.ProgressRatios;

    /// <summary>The tutorial's tiers until the hand has been shown once.</summary>
    public IReadOnlyList<RewardBoxIncentRewardTier> RewardTiers =>
        Profile.TutorialShow ? Settings.Config.RewardTiers : Settings.Config.TutorialRewardTiers;

    public bool HasNextProgressReward => CurrentProgressRatioIndex < ProgressRatios.Count;

    public bool HasNextProgressRewardAfterCurrent => CurrentProgressRatioIndex + 1 < ProgressRatios.Count;

    public bool IsRewardBoxIncentWidgetVisible => IsInitialized && IsActiveWidget;

    /// <summary>
    /// The count of rewards passed is also the index of the current one: after one reward the index
    /// is 1, and when it equals the number of thresholds nothing is left.
    /// </summary>
    public int CurrentProgressRatioIndex => _run.ShownProgressRewardCount;

    /// <summary>A level that a ticket skipped shows no box.</summary>
    public bool IsFilling => IsRewardBoxIncentWidgetVisible && !gameplayManager.IsLevelSkipStart;

    bool IRewardBoxWidgetSource.IsBoxShown => IsFilling;

    bool IRewardBoxWidgetSource.HasProgressBar => IsInitialized;

    bool IRewardBoxWidgetSource.IsMechanicMode => false;

    /// <summary>−1 once the chain is used up.</summary>
    public int SelectedPackIndex => _run.SelectedPackIndex;

    /// <summary>
    /// Null both before packs are drawn and once the index is −1. OnGameStart tells the two apart
    /// by whether the list itself is set.
    /// </summary>
    public IPack? SelectedPack => _run.SelectedPacks is { } packs && SelectedPackIndex >= 0 && SelectedPackIndex < packs.Count
        ? packs[SelectedPackIndex]
        : null;

    public IReadOnlyList<IPack>? SelectedPacks => _run.SelectedPacks;

    public string GameID => gameplayManager.GameParams?.GameID ?? "";

    public bool IsSagaLevel => gameplayManager.LevelInfo is { LevelGroup: LevelGroup.Core };

    /// <summary>Only the levels that the list marks, and never one that a ticket skips.</summary>
    public bool IsCoreInterBonusLevel =>
        !gameplayManager.IsLevelSkipStart && IsSagaLevel && gameplayManager.LevelInfo is GalleryLevelConfig { InterBonus: true };

    /// <summary>
    /// Outside the span from Initialize to Dispose this is an already cancelled token, so work
    /// started then stops at its first check.
    /// </summary>
    private CancellationToken Token => _cancellation?.Token ?? new CancellationToken(canceled: true);

    private BoardModel Board => gameplayManager.BoardController.Model;

    public void Initialize()
    {
        if (IsInitialized || !profileManager.IsIncent())
            return;

        IsActiveWidget = false;
        TryAlterSettings();
        _cancellation = new CancellationTokenSource();
        IsInitialized = true;
    }

    /// <summary>
    /// The pool exists from construction, so it is destroyed even if Initialize never took effect.
    /// Cancelling comes before the reset, so that an offer still waiting on its screen returns
    /// without touching the cleared state.
    /// </summary>
    public void Dispose()
    {
        _pool.Destroy();
        if (!IsInitialized)
            return;

        _cancellation?.Cancel();
        _cancellation?.Dispose();
        _cancellation = null;
        IsInitialized = false;
        (_settings, _restoredRunState, _run) = (null, null, new RewardBoxRunState());
        _tutorialCounterDecreasedForCurrentLevel = false;
    }

    /// <summary>
    /// A copy, so that later changes to _run do not alter a state already handed over.
    /// </summary>
    public void Save(LevelRunState state)
    {
        if (IsInitialized)
            state.RewardBox = _run.Clone();
    }

    public void Restore(LevelRunState state)
    {
        if (!IsInitialized)
            return;

        _restoredRunState = state.RewardBox?.Clone();
        // Two separate clones are taken, since _run changes before the saved copy is read. The
        // prize cell fields are then cleared, because this box marks no cell.
        _run = state.RewardBox?.Clone() ?? new RewardBoxRunState();
        (_run.PrizeCellSelected, _run.PrizeCellTriggered, _run.PrizeCellX, _run.PrizeCellY) = (false, false, 0, 0);
        // The index is brought back into the list: with two packs a saved 5 becomes 1. A negative
        // one stays −1, which OnGameStart reads as a chain fully taken.
        if (_run.RewardsCollected || _run.SelectedPacks is not { Count: > 0 } packs)
            (_run.SelectedPacks, _run.SelectedPackIndex) = (null, 0);
        else
            _run.SelectedPackIndex = _run.SelectedPackIndex < 0 ? -1 : Math.Min(_run.SelectedPackIndex, packs.Count - 1);
    }

    /// <summary>
    /// The bar is full at the last threshold, not at the end of the level: with thresholds 0.3 and
    /// 0.6, a ratio of 0.45 shows as 0.75. The list must not be empty here; with no thresholds the
    /// widget stays inactive and does not ask.
    /// </summary>
    public float GetProgress() => IsInitialized ? Math.Clamp(GetCompletedCellsRatio() / ProgressRatios[^1], 0, 1) : 0;

    /// <summary>
    /// Diamonds in place at the start do not count. With 100 cells, 20 of them in place at the
    /// start, 60 in place now give (60 − 20) / 80 = 0.5.
    /// </summary>
    public float GetCompletedCellsRatio() => (GetCompletedCellsCount() - _run.InitialCompletedCellsCount) / (float)Math.Max(1, _run.InitialCellsCount);

    // A hidden diamond in its place counts too.
    public int GetCompletedCellsCount() => Board.CountCellsInPlace();

    public int GetTotalCellsCount() => Board.AllCells.Count;

    public bool IsCurrentProgressRewardReady() => IsInitialized && IsReached(CurrentProgressRatioIndex);

    /// <summary>Draws the packs of a reward that has just become ready, and counts the level towards the next hand.</summary>
    public void RefreshCurrentProgressRewardPacks()
    {
        if (!IsCurrentProgressRewardReady())
            return;

        DecreaseTutorialCounter();
        // New packs start from the first slot. A repeated call for the same reward would draw
        // again and replace packs already waiting.
        _run.SelectedPackIndex = 0;
        _run.SelectedPacks = GetPacks();
        MarkRunStateDirty();
    }

    /// <summary>Gives up a reward that was left waiting, once the next one is reached.</summary>
    public bool TryAdvanceToNextProgressReward()
    {
        // With thresholds 0.3 and 0.6, packs waiting from the first are dropped at a ratio of 0.6.
        // The last reward is never given up, and one whose packs are not drawn yet is not skipped.
        if (!IsCurrentProgressRewardReady() || _run.SelectedPacks is null || !HasNextProgressRewardAfterCurrent
            || !IsReached(CurrentProgressRatioIndex + 1))
            return false;

        AdvanceRewardProgress();
        return true;
    }

    public bool TrySelectNextPack()
    {
        if (!IsInitialized || _run.SelectedPacks is not { } packs)
            return false;

        // With two packs the first call moves from 0 to 1 and returns true; the second passes the
        // end, stores −1 and returns false.
        _run.SelectedPackIndex++;
        if (_run.SelectedPackIndex < packs.Count)
            return true;

        _run.SelectedPackIndex = -1;
        return false;
    }

    /// <summary>Grants a pack for an ad; true when it was a level-skip ticket.</summary>
    public bool ApplySelectedRewardForAd(int selectedIndex, IPack selectedPack)
    {
        if (!IsInitialized)
            return false;

        var transaction = RewardBoxManager.GrantForAd(itemManager, selectedPack);
        // The index counts from 0 but is reported from 1.
        tracker.Track(RewardBoxIncentTracker.AD_SUCCESS, GameID, selectedIndex + 1, selectedPack, transaction.Payload);
        return selectedPack.Reference == itemConfig.LevelSkipTicket;
    }

    /// <summary>Spends the ticket just granted and wins the level.</summary>
    public void SkipLevel()
    {
        // A pack of −1 takes one ticket away. The level ends only if that transaction is accepted.
        var ticket = new Transaction(TransactionType.Advt, new ConsumablePack(itemConfig.LevelSkipTicket, -1), TRANSACTION_SOURCE);
        if (itemManager.Apply(ticket))
            gameplayManager.BoardController.ForceEndGame().Forget();
    }

    public void OnAdWatched()
    {
        if (IsInitialized)
            Profile.AdWatched = true;
    }

    public void ResetTutorialCounter()
    {
        // DecreaseTutorialCounter takes one off per level whose box fills, so a rate of 3 reaches
        // 0 after three such levels.
        if (IsInitialized)
            Profile.TutorialCounter = Settings.Config.TutorialRepeatRate;
    }

    public void AddedToLevel()
    {
        if (IsInitialized)
            tracker.TrackExist(GameID);
    }

    public void Collect()
    {
        if (IsInitialized)
            tracker.TrackCollect(GameID);
    }

    public void OnProgressFull()
    {
        // Packs are drawn and the run saved first, so that the screen the widget opens next finds
        // them ready.
        RefreshCurrentProgressRewardPacks();
        Collect();
        PlayProgressBarFullSound();
    }

    public void PlayProgressBarFullSound()
    {
        if (IsInitialized && Settings.ProgressBarFullSound is { } sound)
            audioManager?.PlaySound(sound);
    }

    public void MarkRunStateDirty()
    {
        if (!IsInitialized)
            return;

        // Saving is requested at once, not left to the next move, so that drawn packs and passed
        // rewards are recorded as they change.
        gameplayManager.BoardController?.MarkRunStateDirty();
        gameplayManager.SaveRunState();
    }

    private void TryAlterSettings()
    {
        // Without a repository the selected settings keep the values they came with.
        _settings = catalog.Select(requirementChecker);
        if (repository is not null)
            _settings.Refresh(repository);
    }

    /// <summary>
    /// Settles the run in a fixed order: the starting counts, then the rewards passed, then the
    /// widget. The restored copy is dropped only after the tutorial flag has been worked out from
    /// it.
    /// </summary>
    [EventHandler(BoardEvent.BOARD_READY)]
    private void OnGameStart()
    {
        if (!IsInitialized)
            return;

        var total = GetTotalCellsCount();
        if (!TryApplyRestoredRunState(total))
        {
            _run.InitialCompletedCellsCount = GetCompletedCellsCount();
            // At least 1, so that a board with every cell in place still has a valid divisor.
            _run.InitialCellsCount = Math.Max(total - _run.InitialCompletedCellsCount, 1);
        }

        RestoreRewardProgressState(_restoredRunState);

        // A resumed run that already filled its box has counted towards the hand.
        _tutorialCounterDecreasedForCurrentLevel = _restoredRunState is { } saved
            && (saved.RewardsCollected || saved.ShownProgressRewardCount > 0 || saved.SelectedPacks is { Count: > 0 });
        _restoredRunState = null;

        // The game was closed between the last pack and the end of its screen: that chain is taken.
        if (_run.SelectedPacks is not null && SelectedPack is null)
            AdvanceRewardProgress();
        // Comes last because AdvanceRewardProgress may just have activated the widget without
        // looking at the kind of level.
        SetWidgetActive(HasNextProgressReward && IsCoreInterBonusLevel);
    }

    /// <summary>
    /// Only a check, as Restore has already put the counts into _run. On a board of 100 cells, 20
    /// in place plus 80 open fits, while 20 plus 90 does not and the counts are taken afresh.
    /// </summary>
    private bool TryApplyRestoredRunState(int total) =>
        _restoredRunState is { InitialCellsCount: >= 1, InitialCompletedCellsCount: >= 0 } saved
        && saved.InitialCompletedCellsCount <= total
        && saved.InitialCompletedCellsCount + saved.InitialCellsCount <= total;

    private void RestoreRewardProgressState(RewardBoxRunState? saved)
    {
        // The thresholds may differ from those the run was saved under: a saved count of 3 against
        // two thresholds becomes 2, and nothing is left to collect.
        var passed = Math.Clamp(saved?.ShownProgressRewardCount ?? 0, 0, ProgressRatios.Count);
        // A run marked as collected but with no count is taken to have passed every threshold.
        if (_run.RewardsCollected && passed == 0)
            passed = ProgressRatios.Count;
        _run.ShownProgressRewardCount = passed;
        // Worked out again rather than kept, so a collected run is open once more if the list now
        // has further thresholds.
        _run.RewardsCollected = !HasNextProgressReward;
    }

    private void DecreaseTutorialCounter()
    {
        if (_tutorialCounterDecreasedForCurrentLevel)
            return;

        // Set even when the counter is already 0, so that a level with several thresholds counts
        // once.
        _tutorialCounterDecreasedForCurrentLevel = true;
        if (Profile.TutorialCounter > 0)
            Profile.TutorialCounter--;
    }

    private void AdvanceRewardProgress()
    {
        _run.SelectedPackIndex = 0;
        // The count moves before HasNextProgressReward is read below, since that property depends
        // on it. The signal goes out once the new stage is in place, and the save comes last.
        _run.ShownProgressRewardCount = Math.Min(CurrentProgressRatioIndex + 1, ProgressRatios.Count);
        _run.SelectedPacks = null;
        _run.RewardsCollected = !HasNextProgressReward;
        SetWidgetActive(HasNextProgressReward);
        MarkRunStateDirty();
    }

    /// <summary>
    /// An index past the last threshold counts as not reached. Landing exactly on a threshold
    /// reaches it.
    /// </summary>
    private bool IsReached(int threshold) =>
        HasNextProgressReward && threshold < ProgressRatios.Count && GetCompletedCellsRatio() >= ProgressRatios[threshold];

    private void SetWidgetActive(bool isActive)
    {
        IsActiveWidget = isActive;
        // Sent even when the flag has not changed, because listeners also need to hear that the
        // stage has moved on.
        dispatcher.Dispatch(new SignalEvent(RewardBoxIncentEventSignal.UPDATE));
    }
}
