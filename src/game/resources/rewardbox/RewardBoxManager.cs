/*
 * Picks the box's config, measures completed cells against thresholds and offers packs in return
 * for ads. Initialize decides whether the box runs at all; when the board is ready, OnGameStart
 * fixes the baseline for the ratio and shows or hides the widget. OpenRewardScreen draws the packs
 * if needed and passes them to Offer, ApplySelectedRewardForAd steps through them, and Advance
 * closes a reward once they are used up or given up. Progress sits in _run, which Save and Restore
 * copy to and from the level's state.
 */
using Game.CoreKernel.AnimationsGraph.Animations;

namespace Game.RewardBox;

/// <summary>A box in the level's HUD that fills as cells are completed, and then offers packs for ads.</summary>
internal sealed partial class RewardBoxManager(
    RewardBoxSettingsCatalog catalog,
    BalanceConfigCatalog balanceCatalog,
    RequirementChecker requirementChecker,
    IProfileManager profileManager,
    GameplayManager gameplayManager,
    IAdvertManager advertManager,
    AdvertJournalKeeper advertJournal,
    IActionQueue actionQueue,
    ItemManager itemManager,
    WindowManager windowManager,
    EventDispatcher dispatcher,
    RewardBoxTracker tracker,
    IAudioManager audioManager,
    IRemoteConfigRepository? repository = null) : IInitializable, ILevelRunStateHandler, IDisposable, IRewardBoxWidgetSource
{
    public const string WIDGET_ANCHOR = "hud_center";
    public const string AD_PLACEMENT = "rewarded_rewardbox";

    private const string PLACEMENT_ID = "inter_rewardbox";
    private const string TRANSACTION_SOURCE = "rewardbox";

    private readonly CancellationTokenSource _cancellation = new();
    private readonly Pool _pool = new();
    private RewardBoxRemoteConfig _config = new();
    private IReadOnlyList<float> _progressRatios = [];
    private RewardBoxRunState _run = new();
    /// <summary>
    /// True from the start of an offer until its screen and any interstitial are over, so a second
    /// request in that time returns at once.
    /// </summary>
    private bool _rewardScreenOpening;

    public bool IsInitialized { get; private set; }

    public bool IsActiveWidget { get; private set; }

    public bool IsProgressMode => IsInitialized && _config.Type is (RewardBoxType.Single or RewardBoxType.Chain);

    public bool IsFilling => IsProgressMode && IsActiveWidget;

    bool IRewardBoxWidgetSource.IsBoxShown => IsActiveWidget;

    bool IRewardBoxWidgetSource.HasProgressBar => IsProgressMode;

    /// <summary>The thresholds that have been passed.</summary>
    public int CurrentProgressRatioIndex => _run.ShownProgressRewardCount;

    public int SelectedPackIndex => _run.SelectedPackIndex;

    /// <summary>The pack on offer. None once the chain is used up.</summary>
    public IPack? SelectedPack => _run.SelectedPacks?.ElementAtOrDefault(SelectedPackIndex);

    private BoardModel Board => gameplayManager.BoardController.Model;

    private bool HasNextProgressReward => CurrentProgressRatioIndex < _progressRatios.Count;

    private bool IsSagaLevel => gameplayManager.LevelInfo is { LevelGroup: LevelGroup.Core };

    /// <summary>
    /// AnyLevelAtStart lifts the InterBonus condition for boxes with a bar too, because OnGameStart
    /// also asks this property.
    /// </summary>
    private bool IsCoreInterBonusLevel =>
        IsSagaLevel && (gameplayManager.LevelInfo is GalleryLevelConfig { InterBonus: true }
            || _config.MechanicActivationMode == RewardBoxMechanicActivationMode.AnyLevelAtStart);

    public void Initialize()
    {
        // Leaving here keeps IsInitialized false, which turns both the bar and the marked cell
        // off.
        if (!profileManager.IsOrdinaryAudience())
            return;

        var settings = catalog.Select(requirementChecker);
        if (repository is not null)
            settings.Refresh(repository);
        _config = settings.Config;
        // A missing or empty list becomes a single threshold, so GetProgress has a last element to
        // divide by.
        _progressRatios = _config.ProgressRatios is { Count: > 0 } ratios
            ? ratios
            : [balanceCatalog.Select(requirementChecker).RatioToShowInterBonus];
        IsInitialized = requirementChecker.Check(_config.ActivateRequirements);
    }

    public void Dispose()
    {
        // Cleared first, so an Offer still waiting for its screen stops there instead of advancing
        // or showing an ad.
        IsInitialized = false;
        _cancellation.Cancel();
        _pool.Destroy();
    }

    public void Save(LevelRunState state)
    {
        if (IsInitialized)
            state.RewardBox = _run.Clone();
    }

    /// <summary>
    /// A level without a saved box starts a fresh run, so nothing carries over from the previous
    /// level.
    /// </summary>
    public void Restore(LevelRunState state) => _run = state.RewardBox?.Clone() ?? new RewardBoxRunState();

    /// <summary>The bar's fill: the way to the last threshold.</summary>
    public float GetProgress() => IsProgressMode ? Math.Clamp(GetCompletedCellsRatio() / _progressRatios[^1], 0, 1) : 0;

    public bool IsCurrentProgressRewardReady() => IsReached(CurrentProgressRatioIndex);

    /// <summary>Draws the packs of a reward that has become ready. They stay the same from then on.</summary>
    public void RefreshCurrentProgressRewardPacks()
    {
        _run.SelectedPacks ??= _config.RollPacks();
        MarkRunStateDirty();
    }

    public void AddedToLevel() => tracker.TrackExist();

    public void OnProgressFull()
    {
        RefreshCurrentProgressRewardPacks();
        tracker.TrackCollect();
        audioManager.PlaySound(Sounds.Unlock);
    }

    /// <summary>Gives up a reward that was left waiting, once the next one is reached.</summary>
    public bool TryAdvanceToNextProgressReward()
    {
        // With thresholds 0.3, 0.6 and 0.9 and the first reward waiting, a ratio of 0.5 changes
        // nothing, while 0.7 drops that reward and makes the second current. Without drawn packs
        // there is nothing to give up.
        if (_run.SelectedPacks is null || !IsReached(CurrentProgressRatioIndex + 1))
            return false;

        Advance();
        return true;
    }

    public async Task OpenRewardScreen()
    {
        // A box with a marked cell is ready from its trigger until collection, and one with a bar
        // while its current threshold is reached. If the roll yields null, no screen opens.
        var isReady = IsMechanicMode ? _run is { PrizeCellTriggered: true, RewardsCollected: false } : IsCurrentProgressRewardReady();
        if (!isReady || _rewardScreenOpening || (_run.SelectedPacks ??= _config.RollPacks()) is not { } packs)
            return;

        _rewardScreenOpening = true;
        try
        {
            await Offer(packs);
        }
        finally
        {
            _rewardScreenOpening = false;
        }
    }

    /// <summary>Leaves the box waiting when no ad could play, and never covers a win.</summary>
    public Task OpenRewardScreenUnasked() =>
        IsInitialized && Device.IsNetworkReachable && !Board.IsComplete() ? OpenRewardScreen() : Task.CompletedTask;

    /// <summary>Grants the pack on offer, and moves on to the next or finishes the reward.</summary>
    public void ApplySelectedRewardForAd()
    {
        // SelectedPack is null before the draw and after the last pack, so an extra call grants
        // nothing.
        if (!IsInitialized || SelectedPack is not { } pack)
            return;

        var transaction = GrantForAd(itemManager, pack);
        // Raised before tracking, so the first pack is reported as 1. After the last of 3 packs
        // the index is 3, SelectedPack is null, and Offer takes the reward as finished.
        _run.SelectedPackIndex++;
        tracker.Track("watch_success", SelectedPackIndex, pack, transaction.Payload);
        MarkRunStateDirty();
    }

    /// <summary>Gives the player a pack that an ad has paid for. Its icons fly from the middle of the HUD.</summary>
    public static Transaction GrantForAd(ItemManager items, IPack pack)
    {
        var context = new AnchorContext().AddAnchor(pack.Reference, WIDGET_ANCHOR);
        var transaction = new Transaction(TransactionType.Advt, pack, TRANSACTION_SOURCE, context);
        items.Apply(transaction, false);
        return transaction;
    }

    /// <summary>Sends a trail from a point on the screen to the middle of the HUD.</summary>
    public Task ActivateTrailEffect(Vector2 screenPoint) =>
        RewardTrailEffect.Send(_pool, screenPoint, (source, target) => new RewardBoxEffectContext(source, target, Easing.Sinusoidal.InOut),
            _cancellation.Token, launched: () => audioManager.PlaySound(Sounds.Whoosh));

    [EventHandler(BoardEvent.BOARD_READY)]
    private void OnGameStart()
    {
        if (!IsInitialized)
            return;

        var total = Board.AllCells.Count;
        // A restored baseline is kept if it fits the board; otherwise it is counted anew. With 100
        // cells and 20 already in place, 80 remain, so 60 in place later give a ratio of 0.5. The
        // minimum of 1 avoids dividing by zero on a full board.
        if (_run.InitialCellsCount < 1 || _run.InitialCompletedCellsCount < 0
            || _run.InitialCompletedCellsCount + _run.InitialCellsCount > total)
        {
            _run.InitialCompletedCellsCount = GetCompletedCellsCount();
            _run.InitialCellsCount = Math.Max(total - _run.InitialCompletedCellsCount, 1);
        }

        // A collected reward counts as having passed each threshold. The clamp covers a saved
        // index beyond the end of a list that is now shorter.
        var passed = _run.RewardsCollected ? _progressRatios.Count : CurrentProgressRatioIndex;
        _run.ShownProgressRewardCount = Math.Clamp(passed, 0, _progressRatios.Count);

        // The game was closed between the last pack and the end of its screen.
        if (_run.SelectedPacks is not null && SelectedPack is null)
            Advance();
        // This hides the widget for a box with a marked cell; TryStartMechanicMode shows it again
        // if that cell was already completed.
        SetWidgetActive(IsProgressMode && HasNextProgressReward && IsCoreInterBonusLevel);
    }

    private async Task Offer(IReadOnlyList<IPack> packs)
    {
        tracker.Track("display", packs.Count);
        SetWidgetActive(false);
        var model = new RewardBoxScreenModel(packs);
        await windowManager.ShowImmediate(model).HideCompletion;
        if (!IsInitialized)
            return;

        // No pack left means that they were all granted. Otherwise the player left early: the
        // index stays, the box returns with the remaining packs, and an interstitial may follow.
        if (SelectedPack is null)
        {
            profileManager.Get<RewardBoxProfile>().Timestamp = TimeMachine.NowUnixSeconds();
            Advance();
            return;
        }

        SetWidgetActive(true);
        if (_config.ActivateInterstitial && requirementChecker.Check(_config.InterstitialRequirements))
            await RewardBoxInterstitial.TryShow(advertManager, actionQueue, PLACEMENT_ID);
    }

    private void Advance()
    {
        // Packs and index are reset together, since the index only has meaning within one draw.
        // RewardsCollected is worked out after the threshold moves: of 3, going from 1 to 2 keeps
        // the box, and from 2 to 3 ends it. A box without a bar ends at once.
        _run.SelectedPacks = null;
        _run.SelectedPackIndex = 0;
        if (IsProgressMode)
            _run.ShownProgressRewardCount = Math.Min(CurrentProgressRatioIndex + 1, _progressRatios.Count);
        _run.RewardsCollected = !IsProgressMode || !HasNextProgressReward;
        SetWidgetActive(!_run.RewardsCollected);
        MarkRunStateDirty();
    }

    /// <summary>
    /// An index past the end counts as not reached, so TryAdvanceToNextProgressReward may ask for
    /// one beyond the last.
    /// </summary>
    private bool IsReached(int threshold) =>
        IsProgressMode && threshold < _progressRatios.Count && GetCompletedCellsRatio() >= _progressRatios[threshold];

    /// <summary>
    /// Needs the baseline from OnGameStart. Cells in place at the start are left out, so the ratio
    /// begins at 0 even on a partly filled board.
    /// </summary>
    private float GetCompletedCellsRatio() => (GetCompletedCellsCount() - _run.InitialCompletedCellsCount) / (float)_run.InitialCellsCount;

    // A hidden diamond in its place counts too.
    private int GetCompletedCellsCount() => Board.CountCellsInPlace();

    /// <summary>
    /// Signals even when the value stays the same, because listeners must also hear of a move to
    /// the next threshold. The value is set first, so they read the new one.
    /// </summary>
    private void SetWidgetActive(bool isActive)
    {
        IsActiveWidget = isActive;
        dispatcher.Dispatch(new SignalEvent(RewardBoxEventSignal.UPDATE));
    }

    /// <summary>
    /// Call this after changing _run, so that the saved copy includes the change.
    /// </summary>
    private void MarkRunStateDirty()
    {
        gameplayManager.BoardController.MarkRunStateDirty();
        gameplayManager.SaveRunState();
    }
}
