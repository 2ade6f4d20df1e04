/*
 * Runs an interstitial that triggers can fire. OnInitialize binds Fire to each configured trigger,
 * and OnDispose unbinds the same list. A fired trigger waits a few frames, then queues the ad if
 * IsReady allows it. IsReady tests this class's own timeouts before the base class's checks.
 */
namespace Core.Advert;

/// <summary>An interstitial that keeps clear of the session's start, purchases and rewarded ads. Triggers may fire it.</summary>
internal sealed class InterstitialPlacement(
    string segment,
    InterstitialPlacementConfig config,
    InterstitialCooldowns cooldowns,
    TriggerManager triggerManager,
    IActionQueue actionQueue) : AdvertPlacementInterstitial<InterstitialPlacementConfig>(segment, config)
{
    private const int FireDelayFrames = 3;

    public Reward? Reward => Config.Reward;

    public AssetReference? InterstitialScreen => Config.InterstitialScreen;

    public IReadOnlyList<InterstitialOffer> Offers => Config.Offers;

    public int InterstitialTimeout => Config.InterstitialTimeout;

    public override bool IsReady(out AdvertStatus status)
    {
        var now = TimeMachine.NowUnixSeconds();
        // With a session begun at 1000 and a StartupTimeout of 60, the ad is held back through
        // 1059 and may show from 1060.
        if (now < PeriodExtensions.SessionTimestamp + Config.StartupTimeout
            || cooldowns.IsPaymentTimeout(now, Config.PaymentTimeout)
            || cooldowns.IsRewardTimeout(now))
        {
            status = AdvertStatus.Timeout;
            return false;
        }

        return base.IsReady(out status);
    }

    /// <summary>Queues the ad if it is ready a moment later; otherwise the occasion is lost.</summary>
    public void Fire() => FireAsync().Forget();

    protected override void OnInitialize()
    {
        foreach (var trigger in Config.Triggers)
            triggerManager.Bind(trigger.Trigger, Config, Fire);
    }

    protected override void OnDispose()
    {
        foreach (var trigger in Config.Triggers)
            triggerManager.Unbind(trigger.Trigger, Config);
    }

    private async Task FireAsync()
    {
        // A busy provider drops the occasion at once; nothing is kept for a retry.
        if (Provider.IsBusy)
            return;

        // Readiness is judged after the wait, so a purchase or rewarded ad that begins meanwhile
        // still holds the interstitial back.
        await Wait.Frames(FireDelayFrames, CancellationToken);
        if (IsReady())
            actionQueue.Execute(AdvertActionPriorities.Interstitial, new InterstitialQueueAction(this));
    }
}
