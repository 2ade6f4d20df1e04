/*
 * CheckConnection is the centre: the timer, the application events and TryShowAlert lead to it,
 * and it opens or closes the one window. ShowAlert follows that window from opening to hiding and
 * alone clears _alert, while the flags _alertShown and _alertClosing keep other calls out during
 * the two transitions. Nothing is checked while the application is paused or the game is between
 * states.
 */
namespace Game.Offline;

/// <summary>
/// For the players whom the configuration selects, checks the connection at intervals and on the application's events,
/// and while it is gone holds the game under a window that only the connection's return closes.
/// </summary>
internal sealed partial class OfflineGameBlocker(
    OfflineGameBlockerSettings settings, OfflineGameBlockerTracker tracker, WindowManager windowManager, RequirementChecker checker,
    IRemoteConfigRepository? repository = null) : IOfflineGameBlocker, ITickable
{
    private OfflineGameBlockerWindowModel? _alert;
    /// <summary>
    /// False from CHANGE until CHANGED, and throughout InitState.
    /// </summary>
    private bool _stateReady;
    private bool _paused;
    private bool _alertShown;
    private bool _alertClosing;
    private double _nextCheckTime;
    private double _shownAt;
    private int _retryCount;
    /// <summary>
    /// Set before the window goes, because ShowAlert reads it only when the window has ended.
    /// </summary>
    private string? _closeReason;

    public bool IsEnabled => checker.Check(settings.Requirements);

    public bool IsConnectionRequired => IsEnabled;

    public bool IsNetworkReachable => Device.IsNetworkReachable;

    private static double Now => Time.RealtimeSinceStartup;

    // The checks follow the developer's emulation while it is set.
    private bool Required => _cheatForceEnabled || IsEnabled;

    private bool Reachable => CheatNetworkReachable ?? IsNetworkReachable;

    /// <summary>
    /// True means only that the blocker applies: the device may be online, or the check may have
    /// been skipped.
    /// </summary>
    public bool TryShowAlert(string source)
    {
        var enabled = Required;
        if (enabled)
            CheckConnection(source);
        return enabled;
    }

    public void Tick()
    {
        if (_stateReady && !_paused && Now >= _nextCheckTime)
            CheckConnection("timer");
    }

    /// <summary>
    /// Reads _alert to choose the interval, so it must run after _alert is set or cleared.
    /// </summary>
    private void ScheduleNextCheck() =>
        _nextCheckTime = Now + (_alert is not null ? settings.RetryIntervalSeconds : settings.CheckIntervalSeconds);

    private void CheckConnection(string source)
    {
        if (!_stateReady || _paused)
            return;

        // Scheduled before the returns below; otherwise Tick would call again on every frame while
        // the window opens or closes.
        ScheduleNextCheck();
        if (_alert is not null && (!_alertShown || _alertClosing))
            return;

        if (!Required)
            CloseAlert("disabled");
        else if (!Reachable)
        {
            if (_alert is null)
                ShowAlert(source).Forget();
        }
        else
            CloseAlert(source);
    }

    /// <summary>
    /// Runs for the whole life of the window. It sets _alert before its first await, so a check in
    /// the meantime cannot open a second one.
    /// </summary>
    private async Task ShowAlert(string source)
    {
        var alert = new OfflineGameBlockerWindowModel(CanConfirm);
        _alert = alert;
        _closeReason = null;
        _alertShown = false;
        _alertClosing = false;
        _retryCount = 0;
        try
        {
            var window = windowManager.ShowImmediate(alert);
            await window.ShowCompletion;
            _alertShown = true;
            _shownAt = Now;
            tracker.Show(source);
            // Checks were ignored during the opening. This one catches up, and closes the window
            // again if the connection has returned by then.
            CheckConnection("window_shown");
            await window.HideCompletion;
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            if (_alert == alert)
            {
                // A window that never finished opening sent no show event, so it sends no close
                // event either.
                if (_alertShown)
                    tracker.Close(_closeReason ?? "cancelled", Now - _shownAt, _retryCount);
                _alert = null;
                _alertShown = false;
                _alertClosing = false;
                // With _alert cleared, this goes back to the longer-term check interval in place
                // of the retry interval.
                ScheduleNextCheck();
            }
        }
    }

    /// <summary>
    /// Answers the window's button through the model. On true the window hides itself, so Hide is
    /// not called here.
    /// </summary>
    private bool CanConfirm()
    {
        if (!_alertShown || _alertClosing || !_stateReady)
            return false;

        var connected = Reachable;
        // Counts successful presses too: two failures and a success are reported as 1, 2 and 3,
        // and the close event carries 3.
        _retryCount++;
        tracker.Retry(connected, _retryCount);
        ScheduleNextCheck();
        if (!connected && Required)
            return false;

        _closeReason = Required ? "button" : "disabled";
        // Blocks further presses and checks until the window has hidden.
        _alertClosing = true;
        return true;
    }

    /// <summary>
    /// Ignores a window that is still opening; the check at the end of the opening deals with it.
    /// </summary>
    private void CloseAlert(string reason)
    {
        if (_alert is null || !_alertShown || _alertClosing)
            return;

        _closeReason = reason;
        _alertClosing = true;
        windowManager.Hide(_alert);
    }

    private void CancelAlert(string reason)
    {
        // Harmless without a window, since ShowAlert resets the reason when it starts.
        _closeReason = reason;
        _alert?.Destroy();
    }

    [EventHandler(GameStateEvent.CHANGE)]
    private void OnGameStateChanging()
    {
        // Cleared first, so that no check can open a window until the next state is entered.
        _stateReady = false;
        CancelAlert("state_change");
    }

    [EventHandler(ApplicationEventSignal.RESTART)]
    private void OnRestart()
    {
        OnGameStateChanging();
        ResetConnectionCheats();
    }

    [EventHandler(GameStateEvent.CHANGED, priority: int.MaxValue)]
    private void OnGameStateChanged(GameStateEvent change)
    {
        // Set before the check, which would otherwise return at once.
        _stateReady = change.CurrState != typeof(InitState);
        CheckConnection("state_enter");
    }

    [EventHandler(ApplicationEventSignal.PAUSE)]
    private void OnPause() => _paused = true;

    [EventHandler(ApplicationEventSignal.RESUME)]
    private void OnResume()
    {
        _paused = false;
        CheckConnection("resume");
    }

    [EventHandler(ApplicationEventSignal.FOCUS)]
    private void OnFocus() => CheckConnection("focus");

    [EventHandler(RemoteConfigEvent.UPDATE)]
    private void OnRemoteConfigUpdate()
    {
        // Without a repository Alter receives null; when it answers false, neither Apply nor a
        // check follows.
        if (!settings.Alter(repository?.Get<OfflineGameBlockerConfig>(settings.Key, null)))
            return;

        settings.Apply();
        CheckConnection("config_update");
    }
}
