/*
 * Shows the notice for the model's timeout and then hides itself. ShowInitiation fills the reward
 * list, ShowCompletion starts the timer, and the timer runs the bar beside its own wait. That
 * wait, not the bar's animation, decides when the window hides.
 */
namespace Core.Advert;

/// <summary>Announces an ad, and what it pays, for a few seconds. The player cannot close it.</summary>
internal sealed partial class InterstitialScreen : Window<InterstitialScreenModel>
{
    internal required Node _rewardContainer;
    internal required RewardListView _rewardListView;
    internal required ProgressBar _countdown;
    internal required LocalizationModule _left;

    public const string StartsIn = "ads.break.starts_in";

    protected override void OnBackButton() { }

    protected override void OnVeilClick() { }

    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _rewardContainer.SetActive(Model.Rewards.Count > 0);
        if (Model.Rewards.Count > 0)
            await _rewardListView.Spawn(Model.Rewards, token);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        // Not awaited, so the showing completes now and not after the timeout.
        HideInTime(Model).Forget();
    }

    private async Task HideInTime(InterstitialScreenModel model)
    {
        RunDown(model.Timeout).SuppressCancellation().Forget();
        await Wait.Seconds(model.Timeout, DestroyToken);
        // The window may have lost its model or got another during the wait; an old timer must not
        // hide a newer showing.
        if (HasModel && Model == model)
            await Hide();
    }

    // The bar empties over the seconds the screen stays, and its words count them.
    private async Task RunDown(int seconds)
    {
        _countdown.UpdateValue(1);
        _left.UpdateKey(new LocalizationText(StartsIn, Math.Max(seconds, 0)));
        if (seconds < 1)
            return;

        var shown = seconds;
        await _countdown.UpdateValue(0, seconds, onProgress: value =>
        {
            // Rounded up: of 3 seconds, a bar at 0.5 gives 1.5 and reads 2, and 0 appears only
            // when the bar is empty.
            var count = (int)MathF.Ceiling(value * seconds);
            if (count != shown)
                _left.UpdateKey(new LocalizationText(StartsIn, shown = count));
        }, cancellationToken: DestroyToken);
    }
}
