/*
 * Plays full-screen ads for both rewarded and interstitial units, told apart by one flag. Load
 * fills a unit, and Show takes the loaded ad out and plays it, so each ad serves one showing and
 * the next needs a new Load. A showing raises either DisplayFailed alone, or Displayed, then the
 * reward if one was earned, then Hidden.
 */
namespace Gemlace.Platform;

/// <summary>Rewarded ads pay more than interstitials, as real ones do, so a rewarded placement prefers them.</summary>
public sealed class FullScreenAdsStandIn(MediationStandIn sdk, bool isRewarded)
    : AdFormatStandIn(sdk, isRewarded ? "REWARDED" : "INTER", isRewarded ? 0.018 : 0.009), IFullScreenAds
{
    public event Action<string, AdInfo>? Displayed;

    public event Action<string, AdError, AdInfo?>? DisplayFailed;

    public event Action<string, AdInfo>? RewardEarned;

    public event Action<string, AdInfo>? Hidden;

    public void Load(string unitId) => Fill(unitId).Forget();

    public bool IsReady(string unitId) => Units.GetValueOrDefault(unitId) is not null;

    public void Show(string unitId, string placement) => Play(unitId, placement).Forget();

    private async Task Play(string unitId, string placement)
    {
        var ad = Units.GetValueOrDefault(unitId) is { } loaded ? loaded with { Placement = placement } : null;
        // Emptied before the first await, so a second Show right after this one fails with
        // NotReady. An ad that fails to display is used up too.
        Units[unitId] = null;
        // The missing ad is tested first, so error is never null when ad is, and DisplayFailed can
        // rely on it.
        var error = ad is null ? new AdError(AdError.NotReady, "No ad is loaded.")
            : Sdk.FailsDisplays ? new AdError(AdError.DisplayFailure, "The ad could not be played.")
            : NetworkError;
        if (ad is null || error is not null)
        {
            await Wait.NextFrame();
            DisplayFailed?.Invoke(unitId, error!, ad);
            return;
        }

        // Opened at once, so that no click slips through to the game between the request and the ad.
        var screen = HouseAdScreen.Open(HouseAd.Find(ad.CreativeId), isRewarded, Sdk.IsMuted);
        screen.Clicked += () => ReportClick(unitId, ad);
        await Wait.NextFrame();
        Displayed?.Invoke(unitId, ad);
        ReportImpression(unitId, ad);

        // Closing the screen early also ends this wait, and then no reward is given.
        await Wait.Until(() => screen.IsFinished || screen.IsDestroyed);
        if (isRewarded && screen.IsFinished)
            RewardEarned?.Invoke(unitId, ad);

        // A finished ad can still be on screen, so Hidden waits until it is gone.
        await Wait.Until(() => screen.IsDestroyed);
        Hidden?.Invoke(unitId, ad);
    }
}
