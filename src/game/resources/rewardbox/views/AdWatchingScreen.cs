namespace Game.RewardBox;

/// <summary>A screen whose packs are paid for with ads. While an ad plays it cannot be closed, by any of its ways out.</summary>
internal abstract class AdWatchingScreen<TModel> : Window<TModel> where TModel : WindowModel
{
    /// <summary>How long the screen holds still after an ad, so that the player sees what it paid.</summary>
    private const float PaidPauseSeconds = 0.8f;

    protected bool IsWatching { get; private set; }

    protected override void OnCloseClick() => CloseUnlessWatching();

    protected override void OnVeilClick() => CloseUnlessWatching();

    protected override void OnBackButton() => CloseUnlessWatching();

    /// <summary>Plays the button's ad; once it has been watched through, pays for it while input is held, and pauses.</summary>
    /// <returns>Whether the ad was watched through.</returns>
    protected async Task<bool> WatchAndPay(AdvertPlacementView button, Action pay)
    {
        IsWatching = true;
        try
        {
            if (await button.Watch() != AdvertResult.Success)
                return false;

            using var block = new InputBlock(this);
            pay();
            await Wait.Seconds(PaidPauseSeconds, DestroyToken);
            return true;
        }
        finally
        {
            IsWatching = false;
        }
    }

    private void CloseUnlessWatching()
    {
        if (!IsWatching)
            Hide().Forget();
    }
}
