namespace Game.CoreKernel.Gemlace;

/// <summary>
/// Knows whether something stands between the player and the board: a window, a full-screen ad, or a service's own
/// block.
/// </summary>
internal sealed class CoreGameplayBlockerManager
{
    private readonly List<WindowModel> _windowBlockers = [];
    private int _externalBlockers;
    private int _adsUp;

    public event Action? BlockChanged;

    public bool IsBlocked { get; private set; }

    public IReadOnlyList<WindowModel> WindowBlockers => _windowBlockers;

    /// <summary>Blocks play until the result is disposed.</summary>
    public IDisposable Block()
    {
        _externalBlockers++;
        UpdateState();
        return new Disposable(() =>
        {
            _externalBlockers--;
            UpdateState();
        });
    }

    [EventHandler(WindowEvent.SHOW_PREPARATION)]
    private void OnWindowShowing(WindowEvent window)
    {
        _windowBlockers.Add(window.Model);
        UpdateState();
    }

    [EventHandler(WindowEvent.HIDE_COMPLETION)]
    private void OnWindowHidden(WindowEvent window)
    {
        _windowBlockers.Remove(window.Model);
        UpdateState();
    }

    // A full-screen ad covers the board as a window does, though the window manager never hears of it: on a desktop the
    // game goes on running beneath it, and the clocks must not. A banner leaves the board free.
    [EventHandler(AdvertEvent.DISPLAY)]
    private void OnAdvertShowing(AdvertEvent advert)
    {
        if (advert.AdvertType == AdvertType.Banner)
            return;
        _adsUp++;
        UpdateState();
    }

    [EventHandler(AdvertEvent.DISPLAYED)]
    private void OnAdvertGone(AdvertEvent advert)
    {
        if (advert.AdvertType == AdvertType.Banner)
            return;
        _adsUp = Math.Max(0, _adsUp - 1);
        UpdateState();
    }

    private void UpdateState()
    {
        var isBlocked = _windowBlockers.Count > 0 || _externalBlockers > 0 || _adsUp > 0;
        if (isBlocked == IsBlocked)
            return;

        IsBlocked = isBlocked;
        BlockChanged?.Invoke();
    }
}
