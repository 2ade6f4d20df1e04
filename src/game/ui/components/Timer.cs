namespace Core.UI;

/// <summary>A countdown in a label. The setters chain; set the callbacks first, as a countdown of 0 completes at once.</summary>
internal sealed class Timer : Component
{
    private Func<long>? _countdown;
    private Func<long, string> _formatter = Short;
    [Duration] private long _seconds;
    private Action? _onUpdate;
    private Action? _onComplete;
    private bool _cleanup;
    private bool _completed;

    /// <summary>The label on the same node, unless set.</summary>
    public Label? Target
    {
        get => field ??= Node.Get<Label>();
        init;
    }

    /// <summary>Holds the text shown at zero, if it has a key.</summary>
    public LocalizationModule? Locale { get; init; }

    /// <summary>The usual format: the two largest units.</summary>
    public static string Short(long seconds) => TimeText.Format(seconds, TimeFormat.d_h_m_s_short);

    public Timer Countdown(long seconds, Func<long, string>? formatter = null)
    {
        var finish = TimeMachine.NowUnixSeconds() + seconds;
        return Countdown(() => finish - TimeMachine.NowUnixSeconds(), formatter);
    }

    public Timer Countdown(Func<long> countdown, Func<long, string>? formatter = null)
    {
        _completed = false;
        _countdown = countdown;
        _formatter = formatter ?? Short;
        Poll();
        UpdateLabel();
        return this;
    }

    public Timer OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    public Timer OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Whether the callbacks are dropped after completion.</summary>
    public Timer Cleanup(bool cleanup = true)
    {
        _cleanup = cleanup;
        return this;
    }

    /// <summary>Stops counting. The label keeps its text.</summary>
    public Timer Reset()
    {
        _countdown = null;
        return this;
    }

    public void UpdateLabel()
    {
        if (_seconds == 0 && Locale is { Key.Length: > 0 })
            Locale.Localize();
        else
            Target?.Text = _formatter(_seconds);
    }

    protected override void LateUpdate() => Poll();

    protected override void OnApplicationFocus(bool focused) => Poll();

    protected override void OnDestroy()
    {
        _onComplete = null;
        _completed = false;
    }

    private void Poll()
    {
        if (_countdown is null)
            return;

        var seconds = Math.Max(_countdown(), 0);
        if (seconds != _seconds)
        {
            _seconds = seconds;

            // The count going on by itself leaves a screen at rest, so that a clock on it does not keep it awake.
            using (Redraw.InPassing())
                UpdateLabel();
            _onUpdate?.Invoke();
            _completed = false;
        }

        if (seconds > 0 || _completed)
            return;

        _completed = true;
        _onComplete?.Invoke();
        if (_cleanup)
            _onUpdate = _onComplete = null;
    }
}
