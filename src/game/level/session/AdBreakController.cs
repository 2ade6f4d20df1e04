/*
 * Counts active play in Tick and, once the configured interval is reached on a settled board, runs
 * Show: reserve the placement, announce the break, then Watch the ad and pay its reward. Board
 * events start the count, while trick and application events keep flags that CanContinue reads.
 * One cancellation source spans the controller's life, so Dispose ends a break that is still
 * waiting.
 */
using Game.CoreKernel.Gemlace.Controllers;
using Game.Tricks;

namespace Game.CoreKernel.Gemlace;

/// <summary>Interrupts a long level for an announced and rewarded interstitial, once enough of it has been played.</summary>
internal sealed class AdBreakController(
    GameplayManager gameplay,
    WinLoseManager winLoseManager,
    GameTimeManager timeManager,
    CoreGameplayBlockerManager blocker,
    IGamePlayStopWatch stopWatch,
    IAdvertManager advertManager,
    IAdvertProvider advertProvider,
    AdvertRepository advertRepository,
    WindowManager windowManager,
    RewardManager rewardManager) : ITickable, IDisposable
{
    public const string PLACEMENT_ID = "inter_adbreak";

    /// <summary>
    /// Real seconds between looks at the configuration and placement, which spares that work on the
    /// other ticks.
    /// </summary>
    private const double CheckInterval = 1;

    private CancellationTokenSource? _lifetime = new();
    private float _elapsed;
    private double _nextCheckTime;
    private bool _started;
    private bool _showing;
    private bool _trickActive;
    private bool _applicationPaused;

    private BoardController Board => gameplay.BoardController;

    private bool IsScreenTaken => advertProvider.IsBusy || windowManager.AnyActiveComponent();

    public void Tick()
    {
        // Time is added only past this line, so pauses, windows and tricks do not count as play.
        // CanContinue must come before Board.InputLocked, as it rules out a null board.
        if (_showing || !CanContinue() || blocker.IsBlocked || Board.InputLocked || IsScreenTaken)
            return;

        _elapsed += Time.DeltaTime;
        if (Time.RealtimeSinceStartup < _nextCheckTime)
            return;

        _nextCheckTime = Time.RealtimeSinceStartup + CheckInterval;
        if (IsDue() && FindPlacement() is { } placement && placement.IsReady() && placement.InterstitialScreen.IsReferenceValid())
            Show(placement, _lifetime!.Token).Forget();
    }

    /// <summary>Whether the level is being played, with nothing deciding its end.</summary>
    public bool CanContinue() =>
        _started && !_applicationPaused && Application.IsFocused && !_trickActive
        && !gameplay.IsEditor && Board is { IsActive: true }
        && !winLoseManager.IsResolvingLevel && !Board.WinGamePredicate()
        && (gameplay.IsPerfectLevel || timeManager.TimeLimit < 1 || timeManager.Countdown > 0);

    public void Dispose()
    {
        // With this false CanContinue fails, so Tick never reaches the cleared _lifetime.
        _started = false;
        CancellationUtil.CancelAndDispose(ref _lifetime);
    }

    /// <summary>
    /// A missing configuration or an interval below 1 turns breaks off. With an interval of 180, a
    /// board still moving at 180 seconds only delays the break, since _elapsed is kept for the next
    /// check.
    /// </summary>
    private bool IsDue() =>
        advertRepository.Config?.GetPlacement(PLACEMENT_ID) is AdBreakPlacementConfig { ActivePlayInterval: >= 1 } config
        && _elapsed >= config.ActivePlayInterval
        && Board.IsStabilized
        && !winLoseManager.IsPaidSagaLevel()
        && !winLoseManager.IsBonusSagaLevel();

    private InterstitialPlacement? FindPlacement() =>
        advertManager.TryGetPlacement<InterstitialPlacement>(PLACEMENT_ID, out var placement) ? placement : null;

    private async Task Show(InterstitialPlacement placement, CancellationToken token)
    {
        // A refused reservation leaves _elapsed alone, so the next check tries again.
        if (!advertRepository.TryReserve(placement, out var reservation))
            return;

        using var reserved = reservation;
        // Set before the first await, so the next Tick cannot start a second break. The count
        // restarts even if no ad follows the notice.
        _showing = true;
        _elapsed = 0;
        var notice = new InterstitialScreenModel(
            placement.Reward?.Entries ?? [], placement.InterstitialTimeout, placement.InterstitialScreen!.AssetId);

        using var inputLock = Board.IncreaseInputLock();
        using var boardAction = Board.IncreaseProcessCounter(checkEndGame: true);
        // CanContinue does not ask the blocker or the input lock, so holding both here does not
        // fail the check made after the notice.
        using var block = blocker.Block();
        stopWatch.Pause();
        try
        {
            await windowManager.ShowImmediate(notice).HideCompletion.WithCancellation(token);
            token.ThrowIfCancellationRequested();

            // The notice took seconds, in which anything may have changed.
            if (CanContinue() && !IsScreenTaken && FindPlacement() == placement && placement.IsReady(out var status))
                await Watch(placement, status, token);
        }
        finally
        {
            // Reached on cancellation and errors too, so the stopwatch resumes and _showing is
            // cleared however the break ends.
            windowManager.Hide(notice);
            if (token.IsCancellationRequested)
                notice.Destroy();

            stopWatch.Resume();
            _showing = false;
        }
    }

    private async Task Watch(InterstitialPlacement placement, AdvertStatus status, CancellationToken token)
    {
        placement.Display(status);
        // Only a successful watch pays, and a placement without a reward pays nothing.
        if (await placement.Watch().WithCancellation(token) == AdvertResult.Success && placement.Reward is { } reward)
            rewardManager.StoreAndApply(new RewardModel(TransactionType.Advt, PayloadGenerator.Generate(), reward, PLACEMENT_ID));
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnBoardStarted()
    {
        _elapsed = 0;
        _started = true;
    }

    [EventHandler(TrickEvent.ACTIVATED)]
    private void OnTrickActivated() => _trickActive = true;

    [EventHandler(TrickEvent.DEACTIVATED)]
    private void OnTrickDeactivated() => _trickActive = false;

    [EventHandler(ApplicationEventSignal.PAUSE)]
    private void OnApplicationPaused() => _applicationPaused = true;

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnApplicationResumed() => _applicationPaused = false;
}
