namespace Game.MiniGames.Plinko;

/// <summary>
/// The gate at the top of the lane: it turns solid a moment after the ball has left the lane, so that the ball cannot
/// fall back into it, and lets balls pass again a moment after the landing. A new switch replaces the pending one.
/// </summary>
internal sealed class PlinkoLauncherBlocker : Component
{
    internal required Collider2D _collider2D;
    internal required Node _look;
    internal float _enableDelay = 0.5f;
    internal float _disableDelay = 0.125f;

    private CancellationTokenSource? _cancellationTokenSource;

    /// <summary>True lets balls through, false stops them.</summary>
    public void ToggleBlocker(bool state)
    {
        _collider2D.IsTrigger = state;
        _look.SetActive(!state);
        Log.Info($"[Plinko] blocker state is {state}!");
    }

    public void Cancel()
    {
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    protected override void OnDestroy() => Cancel();

    [EventHandler(PlinkoPhysicsEvent.ON_START_TRIGGER)]
    private void OnStartTrigger() => Schedule(false, _enableDelay);

    [EventHandler(PlinkoPhysicsEvent.ON_FINISH_TRIGGER)]
    private void OnFinishTrigger() => Schedule(true, _disableDelay);

    private void Schedule(bool state, float seconds)
    {
        Cancel();
        _cancellationTokenSource = new CancellationTokenSource();
        SwitchAfter(state, seconds, _cancellationTokenSource.Token).Forget();
    }

    private async Task SwitchAfter(bool state, float seconds, CancellationToken token)
    {
        if (await Wait.Seconds(seconds, token).RanToCompletion() && !token.IsCancellationRequested)
            ToggleBlocker(state);
    }
}
