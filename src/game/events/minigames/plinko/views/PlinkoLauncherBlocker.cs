namespace Game.MiniGames.Plinko;

/// <summary>The gate at the top of the lane: open while the ball is launched, closed behind it so that it cannot fall back.</summary>
internal sealed class PlinkoLauncherBlocker : Component
{
    internal required Collider2D _collider;
    internal required Node _look;

    private CancellationTokenSource? _closing;

    public bool IsClosed => _collider.Enabled;

    public void ToggleBlocker(bool open)
    {
        Cancel();
        _collider.Enabled = !open;
        _look.SetActive(!open);
    }

    /// <summary>Closes after the delay, unless told otherwise first.</summary>
    public async Task CloseAfter(double seconds, CancellationToken token)
    {
        Cancel();
        _closing = CancellationTokenSource.CreateLinkedTokenSource(token);
        if (await Wait.Seconds(seconds, _closing.Token).RanToCompletion())
            ToggleBlocker(open: false);
    }

    public void Cancel()
    {
        _closing?.Cancel();
        _closing?.Dispose();
        _closing = null;
    }
}
