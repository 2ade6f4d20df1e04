/*
 * Records purchase and rewarded ad events as Unix seconds, with 0 for none yet, for
 * InterstitialPlacement.IsReady to test.
 */
using Game.Purchasing;

namespace Core.Advert;

/// <summary>Remembers the last purchase and rewarded ad of this run, across rebuilds of the placements.</summary>
internal sealed class InterstitialCooldowns
{
    /// <summary>In seconds.</summary>
    public const int REWARD_TIMEOUT = 3;

    private long _lastPurchaseTimestamp;
    private long _lastRewardTimestamp;

    public bool IsPaymentTimeout(long now, int timeout) => _lastPurchaseTimestamp > 0 && now < _lastPurchaseTimestamp + timeout;

    /// <summary>
    /// After a reward at 100, interstitials are held back through 102 and free at 103.
    /// </summary>
    public bool IsRewardTimeout(long now) => _lastRewardTimestamp > 0 && now < _lastRewardTimestamp + REWARD_TIMEOUT;

    /// <summary>
    /// A start or failure counts as well as a success. Max keeps the time from moving back if the
    /// clock does.
    /// </summary>
    [EventHandler(PurchaseEvent.START), EventHandler(PurchaseEvent.SUCCESS), EventHandler(PurchaseEvent.FAILURE)]
    private void OnPurchase() => _lastPurchaseTimestamp = Math.Max(_lastPurchaseTimestamp, TimeMachine.NowUnixSeconds());

    /// <summary>
    /// Dismissal restarts the count, so the timeout runs from the ad's end, not its start.
    /// </summary>
    [EventHandler(AdvertEvent.SUCCESS), EventHandler(AdvertEvent.DISPLAY)]
    [EventHandler(AdvertEvent.DISPLAY_SUCCESS), EventHandler(AdvertEvent.DISMISS)]
    private void OnAdvertSuccess(AdvertEvent advert)
    {
        if (advert.AdvertType == AdvertType.Rewarded)
            _lastRewardTimestamp = TimeMachine.NowUnixSeconds();
    }
}
