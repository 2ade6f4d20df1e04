namespace Game.Gameplay;

/// <summary>Counts game time, except under a window or a full-screen ad and while the app is in the background.</summary>
internal sealed class GamePlayStopWatch : IGamePlayStopWatch
{
    private double _beginTimestamp;
    private double? _pauseTimestamp;
    private double? _crownTimestamp;
    private int _mutex;

    public float Elapsed => (float)((_crownTimestamp ?? _pauseTimestamp ?? Time.Elapsed) - _beginTimestamp);

    // A pause that is already under way is taken off when it ends, so the count must start where that pause did.
    public void Begin(float initialElapsed) => _beginTimestamp = (_pauseTimestamp ?? Time.Elapsed) - Math.Max(0, initialElapsed);

    public void Crown() => _crownTimestamp = Time.Elapsed;

    [EventHandler(WindowEvent.SHOW_INITIATION)]
    [EventHandler(ApplicationEventSignal.PAUSE)]
    [EventHandler(ApplicationEventSignal.UNFOCUS)]
    public void Pause()
    {
        _mutex++;
        Check();
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    [EventHandler(ApplicationEventSignal.RESUME)]
    [EventHandler(ApplicationEventSignal.FOCUS)]
    public void Resume() => ResumeNextFrame().Forget();

    [EventHandler(AdvertEvent.DISPLAY)]
    private void OnAdvertDisplay(AdvertEvent advert)
    {
        if (advert.AdvertType != AdvertType.Banner)
            Pause();
    }

    [EventHandler(AdvertEvent.DISPLAYED)]
    private void OnAdvertDisplayed(AdvertEvent advert)
    {
        if (advert.AdvertType != AdvertType.Banner)
            Resume();
    }

    // The frame's delay bridges the gap when one window closes and the next opens.
    private async Task ResumeNextFrame()
    {
        await Wait.NextFrame();
        _mutex = Math.Max(0, _mutex - 1);
        Check();
    }

    private void Check()
    {
        if (_crownTimestamp is not null)
            return;

        if (_mutex > 0)
        {
            _pauseTimestamp ??= Time.Elapsed;
        }
        else if (_pauseTimestamp is { } pausedAt)
        {
            _beginTimestamp += Time.Elapsed - pausedAt;
            _pauseTimestamp = null;
        }
    }
}
