/*
 * Implements the ad provider with fixed answers: it is not busy, attaches nothing, has nothing
 * ready, and ignores display and banner commands. It keeps no state, so the order of calls does
 * not matter.
 */
namespace Game.Pending;

/// <summary>Never has an ad.</summary>
internal sealed class PendingAdvertProvider : IAdvertProvider
{
    /// <summary>
    /// The empty accessors drop the handler, so subscribing keeps no object alive and nothing is
    /// raised.
    /// </summary>
    public event AdvertLoadHandler? AdvertLoad { add { } remove { } }
    public event AdvertLoadHandler? AdvertLoaded { add { } remove { } }

    public bool IsBusy => false;
    public AnchorPosition BannerPosition => AnchorPosition.BottomCenter;
    public int BannerDimension => 0;

    /// <summary>
    /// Returns false without keeping the placement, so Detach has nothing to undo.
    /// </summary>
    public bool Attach(IAdvertPlacement placement) => false;
    public void Detach(IAdvertPlacement placement) { }
    public bool AttachBanner(IAdvertPlacement placement) => false;
    public void DetachBanner(IAdvertPlacement? placement) { }
    public void Setup(AdvertType type, AdUnit adUnit) { }
    public bool IsReady(AdvertType type, AdUnit adUnit) => false;
    public void Display(AdvertType type, AdUnit adUnit, string placement, bool mute, string segment) { }
    public void ShowMediationDebugger() { }
    public void ShowCMP() { }
    public void ShowBanner(AdUnit adUnit, string segment) { }
    public void SetBannerBackground(Color color) { }
    public void HideBanner(AdUnit adUnit) { }
    public void DestroyBanner() { }
    public int GetCachedAdsCount() => 0;
    public float GetPreloadedAdRevenue(AdvertType type, AdUnit adUnit) => 0;
    /// <summary>
    /// The figure is dropped: GetPreloadedAdRevenue still returns 0 afterwards.
    /// </summary>
    public void CheatSetPreloadedAdRevenue(AdvertType type, AdUnit adUnit, float revenue) { }
}
