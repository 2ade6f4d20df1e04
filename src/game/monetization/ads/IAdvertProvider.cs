namespace Core.Advert;

internal delegate void AdvertLoadHandler(AdvertData data);

/// <summary>Loads and shows ads. One full-screen placement and one banner placement can be attached to hear of them.</summary>
internal interface IAdvertProvider
{
    /// <summary>A load has begun.</summary>
    event AdvertLoadHandler? AdvertLoad;

    /// <summary>A load has ended, well or not.</summary>
    event AdvertLoadHandler? AdvertLoaded;

    /// <summary>A full-screen ad is being shown.</summary>
    bool IsBusy { get; }

    AnchorPosition BannerPosition { get; }

    /// <summary>The banner's height in pixels.</summary>
    int BannerDimension { get; }

    /// <summary>False when another placement is attached.</summary>
    bool Attach(IAdvertPlacement placement);

    void Detach(IAdvertPlacement placement);

    /// <inheritdoc cref="Attach"/>
    bool AttachBanner(IAdvertPlacement placement);

    void DetachBanner(IAdvertPlacement? placement);

    /// <summary>Keeps an ad loaded on the unit from now on.</summary>
    void Setup(AdvertType type, AdUnit adUnit);

    bool IsReady(AdvertType type, AdUnit adUnit);

    /// <summary>The outcome reaches the attached placement later.</summary>
    void Display(AdvertType type, AdUnit adUnit, string placement, bool mute, string segment);

    void ShowMediationDebugger();

    /// <summary>Opens the consent form.</summary>
    void ShowCMP();

    void ShowBanner(AdUnit adUnit, string segment);

    void SetBannerBackground(Color color);

    void HideBanner(AdUnit adUnit);

    void DestroyBanner();

    /// <summary>How many full-screen units hold a loaded ad.</summary>
    int GetCachedAdsCount();

    /// <summary>What the ad loaded on the unit is expected to pay.</summary>
    float GetPreloadedAdRevenue(AdvertType type, AdUnit adUnit);

    void CheatSetPreloadedAdRevenue(AdvertType type, AdUnit adUnit, float revenue);
}
