/*
 * Routes the game's ad calls to the channel of the requested format. Initialize must run before
 * ads are used, since it subscribes the channels to the SDK's events, and Dispose undoes that. The
 * three channels share one context, which also holds the slots where placements attach to hear
 * callbacks and the load events forwarded here. Full-screen ads pass through Setup, IsReady and
 * Display, while banners have show, hide and destroy calls of their own.
 */
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>The game's one door to the ad SDKs. Each format has a channel that loads its ads and hears their callbacks.</summary>
internal sealed class AmazonAdvertProvider(AdChannelContext context) : IAdvertProvider, IInitializable, IDisposable
{
    private const float FallbackBannerShare = 0.15f;

    private readonly FullScreenChannel _rewarded = new(AdvertType.Rewarded, context.Sdk.Rewarded, context);
    private readonly FullScreenChannel _interstitial = new(AdvertType.Interstitial, context.Sdk.Interstitial, context);
    private readonly BannerChannel _banner = new(context.Sdk.Banner, context);

    public event AdvertLoadHandler? AdvertLoad
    {
        // Handlers live in the shared context, where the channels raise the event, so the provider
        // needs no relay.
        add => context.LoadStarted += value;
        remove => context.LoadStarted -= value;
    }

    public event AdvertLoadHandler? AdvertLoaded
    {
        add => context.LoadEnded += value;
        remove => context.LoadEnded -= value;
    }

    /// <summary>
    /// Looks at the full-screen slot alone; an attached banner doesn't make the provider busy.
    /// </summary>
    public bool IsBusy => context.FullScreenSlot.Placement is not null;

    public AnchorPosition BannerPosition => AnchorPosition.BottomCenter;

    /// <summary>
    /// Height in pixels: an adaptive height of 50 at density 3 gives 150. A product that truncates
    /// to 0 or is negative falls back to a share of the screen, 300 for a height of 2000.
    /// </summary>
    public int BannerDimension => (int)(context.Sdk.Banner.AdaptiveHeight * context.Sdk.Banner.ScreenDensity) is > 0 and var height
        ? height
        : (int)(Screen.Height * FallbackBannerShare);

    private AdChannel[] Channels => [_rewarded, _interstitial, _banner];

    public void Initialize()
    {
        // Comes first, so the marker thread has had its chance to start before callbacks begin to
        // write to it.
        context.Marker.Initialize();
        foreach (var channel in Channels)
            channel.Subscribe();
    }

    public void Dispose()
    {
        foreach (var channel in Channels)
            channel.Unsubscribe();
    }

    public bool Attach(IAdvertPlacement placement) => context.FullScreenSlot.Attach(placement);

    public void Detach(IAdvertPlacement placement) => context.FullScreenSlot.Detach(placement);

    public bool AttachBanner(IAdvertPlacement placement) => context.BannerSlot.Attach(placement);

    public void DetachBanner(IAdvertPlacement? placement) => context.BannerSlot.Detach(placement);

    /// <summary>
    /// An unknown type is ignored here and in Display, while IsReady and the revenue methods use
    /// Require and throw. IsReady gets as far as throwing only with an initialized SDK and a
    /// configured unit.
    /// </summary>
    public void Setup(AdvertType type, AdUnit adUnit) => Find(type)?.Setup(adUnit);

    public bool IsReady(AdvertType type, AdUnit adUnit) =>
        context.IsInitialized && adUnit.IsConfigured && Require(type).IsReady(adUnit.ID);

    /// <summary>
    /// Returns silently if a condition fails, so a caller that waits for a callback should ask
    /// IsReady first.
    /// </summary>
    public void Display(AdvertType type, AdUnit adUnit, string placement, bool mute, string segment)
    {
        if (context.IsInitialized && adUnit.IsConfigured && Find(type) is FullScreenChannel channel)
            channel.Display(adUnit, placement, mute, segment);
    }

    public void ShowMediationDebugger()
    {
        if (context.IsInitialized)
            context.Sdk.ShowDebugger();
    }

    public void ShowCMP()
    {
        if (context.IsInitialized)
            context.Sdk.Consent.ShowFlow(error => Log.Info($"[Advert] Consent flow ended, error: {error}"));
    }

    public void ShowBanner(AdUnit adUnit, string segment) => _banner.Show(adUnit, segment);

    public void SetBannerBackground(Color color) => _banner.SetBackground(color);

    public void HideBanner(AdUnit adUnit) => _banner.Hide(adUnit);

    public void DestroyBanner() => _banner.Destroy();

    /// <summary>
    /// Counts full-screen ads only, and gives 0 until the SDK is initialized.
    /// </summary>
    public int GetCachedAdsCount() => context.IsInitialized ? _interstitial.ReadyCount + _rewarded.ReadyCount : 0;

    /// <summary>
    /// A format whose channel isn't a FullScreenChannel has no preloaded revenue and yields 0, so
    /// units of that format tie when they are ranked.
    /// </summary>
    public float GetPreloadedAdRevenue(AdvertType type, AdUnit adUnit) =>
        (Require(type) as FullScreenChannel)?.GetRevenue(adUnit.ID) ?? 0;

    public void CheatSetPreloadedAdRevenue(AdvertType type, AdUnit adUnit, float revenue) =>
        (Require(type) as FullScreenChannel)?.SetRevenue(adUnit.ID, revenue);

    private AdChannel Require(AdvertType type) =>
        Find(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "unknown advert type");

    private AdChannel? Find(AdvertType type) => type switch
    {
        AdvertType.Rewarded => _rewarded,
        AdvertType.Interstitial => _interstitial,
        AdvertType.Banner => _banner,
        _ => null,
    };
}
