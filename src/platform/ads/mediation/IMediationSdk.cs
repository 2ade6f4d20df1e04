namespace Gemlace.Platform;

/// <summary>The SDK that picks among ad networks and shows their ads. Its callbacks may come on any thread.</summary>
[StandIn(typeof(MediationStandIn))]
public interface IMediationSdk
{
    event Action? Initialized;

    bool IsInitialized { get; }

    string? UserId { get; set; }

    bool DoNotSell { get; set; }

    bool VerboseLogging { get; set; }

    bool IsMuted { get; set; }

    IFullScreenAds Rewarded { get; }

    IFullScreenAds Interstitial { get; }

    IBannerAds Banner { get; }

    IConsentService Consent { get; }

    void SetExtraParameter(string key, string value);

    /// <param name="unitIds">The units whose networks are started at once; null for all.</param>
    void Initialize(IReadOnlyList<string>? unitIds);

    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters);

    void ProcessDeepLink(string url);

    void ShowDebugger();
}
