/*
 * Handles what the SDK reports about full-screen ads and keeps the load cycle going. Most
 * callbacks go through Deliver, which takes the attached placement at once and runs the body later
 * on the frame loop; OnHidden does the same by hand because it also waits a frame. Loads clear
 * _loading and _reattempts, while a hidden or failed showing clears _showing and calls Reload.
 * Heard decides whether a missing placement is expected, judging by _showing, so a unit must stay
 * in that set until its last callback has been through Heard.
 */
using Gemlace.Platform;

namespace Core.Advert;

// The SDK's callbacks. Each goes to the placement that was attached when it came, however late the frame loop gets to it.
internal sealed partial class FullScreenChannel
{
    public override void Subscribe()
    {
        base.Subscribe();
        ads.Displayed += OnDisplayed;
        ads.DisplayFailed += OnDisplayFailed;
        ads.RewardEarned += OnReceivedReward;
        ads.Hidden += OnHidden;
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        ads.Displayed -= OnDisplayed;
        ads.DisplayFailed -= OnDisplayFailed;
        ads.RewardEarned -= OnReceivedReward;
        ads.Hidden -= OnHidden;
    }

    protected override void OnLoaded(string unitID, AdInfo ad)
    {
        Mark(AndroidAnrAdvertPhase.Loaded, unitID, ad);
        LogDebug("Loaded", unitID, ad.Placement, ad.Network);
        OnLoop("Loaded", () =>
        {
            // Without this the next Load would be refused as already pending. Dropping the attempt
            // count below makes a later failure start again from the shortest delay.
            _loading.Remove(unitID);
            _reattempts.Remove(unitID);
            SetRevenue(unitID, (float)ad.Revenue);
            Log.Info($"[Advert] {Type} - loading success: adUnitId={unitID}");
            AnnounceLoaded(unitID, ad);
        });
    }

    protected override void OnLoadFailed(string unitID, AdError error)
    {
        Mark(AndroidAnrAdvertPhase.LoadFailed, unitID);
        LogDebug("LoadFailed", unitID, error.LoadFailure);
        // Retry waits 2 seconds after the first failure, 4 after the second and at most 64, and
        // the unit stays in _loading meanwhile, so a Setup in between starts no second load.
        OnLoop("LoadFailed", () => Retry(unitID, error));
    }

    protected override void OnClicked(string unitID, AdInfo ad) => Deliver("Clicked", unitID, ad, placement =>
    {
        SetRevenue(unitID, 0);
        placement?.OnAdClicked(Describe(unitID, ad));
    });

    protected override void OnReviewCreativeIdGenerated(string unitID, string reviewID, AdInfo ad)
    {
        if (string.IsNullOrEmpty(ad.CreativeId))
            return;

        Deliver("ReviewCreativeIdGenerated", unitID, ad, placement =>
        {
            Context.ReviewIds[ad.CreativeId] = reviewID;
            placement?.OnAdReviewCreativeIdGenerated(Describe(unitID, ad) with { Format = ad.Format });
        });
    }

    private void OnDisplayed(string unitID, AdInfo ad)
    {
        Mark(AndroidAnrAdvertPhase.Displayed, unitID, ad);
        Deliver("Displayed", unitID, ad, placement =>
        {
            // The stored revenue is that of an ad still waiting to be shown, so showing it brings
            // the figure to zero.
            SetRevenue(unitID, 0);
            placement?.OnAdDisplayed(Describe(unitID, ad));
        });
    }

    private void OnDisplayFailed(string unitID, AdError error, AdInfo? ad)
    {
        Mark(AndroidAnrAdvertPhase.DisplayFailed, unitID, ad);
        Deliver("DisplayFailed", unitID, null, placement =>
        {
            // Deliver has called Heard before this body runs, so the unit still counted as showing
            // when its placement was looked up.
            _showing.Remove(unitID);
            placement?.OnAdDisplayFailed(Failed(Describe(unitID, ad), error));
            Reload(unitID);
        });
    }

    private void OnReceivedReward(string unitID, AdInfo ad) => Deliver("ReceivedReward", unitID, ad, placement =>
        placement?.OnAdReceivedReward(Describe(unitID, ad) with { Result = AdvertResult.Success }));

    private void OnHidden(string unitID, AdInfo ad)
    {
        var placement = Context.FullScreenSlot.Placement;
        LogDebug("Hidden", unitID, ad.Placement, ad.Network);
        OnLoop("Hidden", async () =>
        {
            // Some networks report the reward together with the close; this lets it arrive first.
            await Wait.NextFrame(QuitToken);
            // A reward is reported as Success by OnReceivedReward, so the close of a rewarded ad
            // by itself means only Dismiss. An interstitial has no reward, and its close is the
            // success.
            var result = Type == AdvertType.Rewarded ? AdvertResult.Dismiss : AdvertResult.Success;
            Heard(placement, "Hidden", unitID)?.OnAdHidden(Describe(unitID, ad) with { Result = result });
            // Has to follow Heard, which would otherwise treat a placement that left during the ad
            // as unexpected.
            _showing.Remove(unitID);
            Reload(unitID);
        });
    }

    /// <param name="traced">The ad for the developer's trace; null leaves the callback out of it.</param>
    private void Deliver(string callback, string unitID, AdInfo? traced, Action<IAdvertPlacement?> body)
    {
        // Read before queuing, since the placement may be detached by the time the loop runs the
        // body.
        var placement = Context.FullScreenSlot.Placement;
        if (traced is not null)
            LogDebug(callback, unitID, traced.Placement, traced.Network);
        OnLoop(callback, () => body(Heard(placement, callback, unitID)));
    }

    private IAdvertPlacement? Heard(IAdvertPlacement? placement, string callback, string unitID)
    {
        // If the game leaves the scene while an ad is up, the placement is null but the unit is in
        // _showing: the result is null without going through Expect, and the caller's body still
        // does its bookkeeping.
        if (placement is not null || !_showing.Contains(unitID))
            return Expect(placement, callback, unitID);

        Log.Info($"[Advert] {Type} - {callback} after its placement was gone: adUnitId={unitID}");
        return null;
    }
}
