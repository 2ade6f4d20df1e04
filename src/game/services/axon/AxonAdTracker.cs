/*
 * Forwards the mediation SDK's ad callbacks to the Axon tracker as ad_view and ad_clicked events.
 * Initialize subscribes and Dispose removes the same handlers, so the two lists must be kept in
 * step.
 */
using Gemlace.Platform;

namespace Core.Axon;

/// <summary>Reports shown and clicked ads. The showing of a banner is not reported.</summary>
internal sealed class AxonAdTracker(IAxonTracker axon, IMediationSdk sdk) : IInitializable, IDisposable
{
    public void Initialize()
    {
        sdk.Interstitial.Displayed += OnDisplayed;
        sdk.Rewarded.Displayed += OnDisplayed;
        sdk.Interstitial.Clicked += OnClicked;
        sdk.Rewarded.Clicked += OnClicked;
        sdk.Banner.Clicked += OnClicked;
    }

    public void Dispose()
    {
        sdk.Interstitial.Displayed -= OnDisplayed;
        sdk.Rewarded.Displayed -= OnDisplayed;
        sdk.Interstitial.Clicked -= OnClicked;
        sdk.Rewarded.Clicked -= OnClicked;
        sdk.Banner.Clicked -= OnClicked;
    }

    /// <summary>
    /// The tracker leaves the revenue out of the event when it is not above zero.
    /// </summary>
    private void OnDisplayed(string unit, AdInfo info) => axon.AdShown(unit, info.Format, info.Network, info.Placement, info.Revenue);

    private void OnClicked(string unit, AdInfo info) => axon.AdClicked(unit, info.Format, info.Network, info.Placement, info.Revenue);
}
