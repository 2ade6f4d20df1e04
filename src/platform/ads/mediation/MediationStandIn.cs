/*
 * Ties the three ad formats and the consent service into one SDK and holds the switches that they
 * read, such as FailsLoads and IsMuted. Initialize runs in the background: it waits a frame, asks
 * for consent where that is needed, and only then sets IsInitialized. Loads requested earlier wait
 * for that flag, so the game may call Load or Create before the start is over. Tracked events,
 * deep links and the initial units are only kept in memory for inspection.
 */
namespace Gemlace.Platform;

/// <summary>A mediation SDK whose only network is the house: it serves a few cartoons, and nothing leaves the machine.</summary>
public sealed class MediationStandIn : IMediationSdk
{
    // What the game tunes the networks with; the debugger lists the names (a value can be a token).
    private readonly Dictionary<string, string> _extraParameters = [];

    /// <summary>
    /// The formats get this object while it is still being built, so their constructors must only
    /// store it.
    /// </summary>
    public MediationStandIn()
    {
        Rewarded = new FullScreenAdsStandIn(this, isRewarded: true);
        Interstitial = new FullScreenAdsStandIn(this, isRewarded: false);
        Banner = new BannerAdsStandIn(this);
    }

    public event Action? Initialized;

    /// <summary>While set, no load finds an ad.</summary>
    public bool FailsLoads { get; set; }

    /// <summary>While set, a loaded ad cannot be shown.</summary>
    public bool FailsDisplays { get; set; }

    public bool IsInitialized { get; private set; }

    public string? UserId { get; set; }

    public bool DoNotSell { get; set; }

    public bool VerboseLogging { get; set; }

    public bool IsMuted { get; set; }

    public IReadOnlyList<string>? InitialUnitIds { get; private set; }

    public List<(string Name, IReadOnlyDictionary<string, string>? Parameters)> TrackedEvents { get; } = [];

    public List<string> DeepLinks { get; } = [];

    public FullScreenAdsStandIn Rewarded { get; }

    public FullScreenAdsStandIn Interstitial { get; }

    public BannerAdsStandIn Banner { get; }

    public ConsentStandIn Consent { get; } = new();

    /// <summary>
    /// The public properties have the concrete types, which offer more than the interfaces, such as
    /// Revenue; callers that hold an IMediationSdk get the interface through these.
    /// </summary>
    IFullScreenAds IMediationSdk.Rewarded => Rewarded;

    IFullScreenAds IMediationSdk.Interstitial => Interstitial;

    IBannerAds IMediationSdk.Banner => Banner;

    IConsentService IMediationSdk.Consent => Consent;

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) => TrackedEvents.Add((name, parameters));

    public void ProcessDeepLink(string url) => DeepLinks.Add(url);

    public void SetExtraParameter(string key, string value) => _extraParameters[key] = value;

    public void Initialize(IReadOnlyList<string>? unitIds)
    {
        InitialUnitIds = unitIds;
        // Returns before the SDK is ready; callers learn of that from Initialized or
        // IsInitialized.
        Start().Forget();
    }

    public void ShowDebugger()
    {
        // Declared ahead of the call because both callbacks capture the variable, and it gets its
        // node only when Open returns.
        Node? sheet = null;
        // One line per unit that was asked for, such as "INTER unit1: no ad". The text is built
        // once, so an open sheet doesn't follow later loads.
        var units = new AdFormatStandIn[] { Rewarded, Interstitial, Banner }.SelectMany(format => format.Describe());
        sheet = SystemSheet.Open("Mediation debugger", SystemSheet.Card(
            SystemSheet.Text("Mediation debugger", 84),
            SystemSheet.Text($"Consent: {Consent.HasUserConsent}   Muted: {IsMuted}   Do not sell: {DoNotSell}", 48),
            SystemSheet.Text($"Settings: {(_extraParameters.Count == 0 ? "none" : string.Join(", ", _extraParameters.Keys.Order()))}", 48),
            SystemSheet.Text(string.Join('\n', units), 48),
            SystemSheet.Button("Done", SystemSheet.Accent, () => sheet!.Destroy())),
            onBack: () => sheet!.Destroy());
    }

    private async Task Start()
    {
        await Wait.NextFrame();
        // Outside a consent region, or with consent already given, nothing is asked. Otherwise the
        // start, and each load waiting on it, is held up until Ask ends.
        if (Consent is { IsConsentRegion: true, HasUserConsent: false })
            await Consent.Ask();

        // Set before the event, so that handlers already find the SDK ready.
        IsInitialized = true;
        Initialized?.Invoke();
    }
}
