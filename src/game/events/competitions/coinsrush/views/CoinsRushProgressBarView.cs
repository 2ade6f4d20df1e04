/*
 * Keeps a current and a target value and draws both as a fill and a caption. Initialize reads them
 * from the race and sets the bar at once; Refresh changes only the current value, so it relies on
 * the target stored before.
 */
using System.Globalization;

namespace Game.CoinsRush;

/// <summary>Coins against the race's finish: a bar and its "current/target" caption, which may read past the target.</summary>
internal class CoinsRushProgressBarView : Component
{
    internal required ProgressBar _progressBar;
    internal required Label _progressText;
    internal AudioReference? _progressBarFillSound;

    [Inject(Optional = true)] private IAudioManager? _audio = null;

    protected int _currentValue;
    protected int _targetValue;

    public virtual Task Initialize(CoinsRushTournamentModel model, CancellationToken token)
    {
        _currentValue = model.TotalEarned;
        _targetValue = model.Balance.MaxScore;
        _progressBar.UpdateValue(Ratio);
        UpdateText();
        return Task.CompletedTask;
    }

    public Task Refresh(int currentValue, CancellationToken token)
    {
        _currentValue = currentValue;
        if (_progressBarFillSound is not null)
            _audio?.PlaySound(_progressBarFillSound, token);
        // The fill runs unawaited while the caption changes immediately, so the text can be ahead
        // of the bar.
        _progressBar.UpdateValue(Ratio, instantly: false, cancellationToken: token).SuppressCancellation().Forget();
        UpdateText();
        return Task.CompletedTask;
    }

    public virtual void UpdateText() =>
        _progressText.Text = _currentValue.FormatProgress(_targetValue);

    /// <summary>
    /// With 1500 of 1000 the fill stops at 1 while the caption still gets 1500. A target of 0 is
    /// divided as 1, which avoids a division by zero.
    /// </summary>
    protected float Ratio => Math.Clamp((float)_currentValue / Math.Max(1, _targetValue), 0, 1);
}
