/*
 * Shows the current lives, the missing ones, their price and a countdown. Opening fills the labels
 * and starts the timer, and a completed transaction that involves lives fills them again. The
 * button buys through LivesManager, writes the outcome to the model and hides the window.
 */
using Core.Items;
namespace Game.Lives;

/// <summary>A full refill of lives for coins, and the time to the next free one.</summary>
internal sealed partial class LivesRestoreWindow : Window<LivesRestoreWindowModel>
{
    internal required Timer _timer;
    internal required Label _currentCount;
    internal required Label _restoreCount;
    internal required Label _restorePrice;
    internal required StateViewContainer _button;

    [Inject] private LivesManager _livesManager = null!;

    public void RestoreLives()
    {
        // Set before hiding, because LivesRestoreManager reads the result once the hide completes.
        // Having nothing to buy also counts as Success.
        Model.Result = _livesManager.RestoreLives(Model.Source, Model.Silent) ? LivesRestoreResult.Success : LivesRestoreResult.Failure;
        Hide().Forget();
    }

    protected override Task ShowInitiation(CancellationToken token)
    {
        UpdateView();
        _livesManager.Track("lives_restore_display", Model.Source);
        _timer.Countdown(_livesManager.GetRechargeTime, seconds => TimeText.Format(seconds, TimeFormat.timer_mm_ss, ":"));
        return base.ShowInitiation(token);
    }

    [EventHandler(TransactionEvent.COMPLETE, priority: int.MaxValue)]
    private void OnTransactionComplete(Transaction transaction)
    {
        if (HasModel && transaction.Packs.Any(pack => pack.Reference == _livesManager.Lives))
            UpdateView();
    }

    /// <summary>
    /// With 2 of 5 lives at 100 each, this shows 2, +3 and 300 with the button Positive; at 5 of 5
    /// it shows +0 and the button turns Negative.
    /// </summary>
    private void UpdateView()
    {
        _currentCount.Text = $"{_livesManager.CurrentLives}";
        _restoreCount.Text = $"+{_livesManager.MissingLives}";
        _restorePrice.Text = _livesManager.RestorePrice.Amount.FormatDigitGrouping();
        _button.State = (_livesManager.MissingLives < 1 ? ButtonMode.Negative : ButtonMode.Positive).ToString();
    }
}
