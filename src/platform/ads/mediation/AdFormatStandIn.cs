namespace Gemlace.Platform;

/// <summary>The loading and the bookkeeping that the stand-in's three formats share.</summary>
public abstract class AdFormatStandIn(MediationStandIn sdk, string format, double revenue) : IAdFormat
{
    private readonly Dictionary<(string UnitId, string Key), object?> _parameters = [];
    private int _served;

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    public event Action<string, string, AdInfo>? ReviewCreativeIdGenerated;

    /// <summary>What the ads loaded from now on pay, in US dollars.</summary>
    public double Revenue { get; set; } = revenue;

    protected MediationStandIn Sdk => sdk;

    /// <summary>The units that were asked for, each with its ad while it has one.</summary>
    protected Dictionary<string, AdInfo?> Units { get; } = [];

    protected static AdError? NetworkError =>
        PlatformServices.Get<IDevice>().IsNetworkReachable ? null : new AdError(AdError.NoNetwork, "The device is offline.", "No network");

    public void SetExtraParameter(string unitId, string key, string value) => _parameters[(unitId, key)] = value;

    public void SetLocalExtraParameter(string unitId, string key, object? value) => _parameters[(unitId, key)] = value;

    public object? GetParameter(string unitId, string key) => _parameters.GetValueOrDefault((unitId, key));

    internal IEnumerable<string> Describe() => Units.Select(unit => $"{format} {unit.Key}: {unit.Value?.CreativeId ?? "no ad"}");

    /// <summary>Ends on a later frame, once the SDK has started, with exactly one of the two load events.</summary>
    protected async Task Fill(string unitId, CancellationToken token = default)
    {
        Units[unitId] = null;
        await Wait.NextFrame(token);
        if (!sdk.IsInitialized)
            await Wait.Until(() => sdk.IsInitialized, token);

        if ((NetworkError ?? (sdk.FailsLoads ? new AdError(AdError.NoFill, "No network has an ad.", "No fill") : null)) is { } error)
        {
            LoadFailed?.Invoke(unitId, error);
            return;
        }

        var ad = Units[unitId] = new AdInfo("House", HouseAd.All[_served++ % HouseAd.All.Count].Id, "", format, Revenue);
        Loaded?.Invoke(unitId, ad);
    }

    protected void ReportImpression(string unitId, AdInfo ad)
    {
        ReviewCreativeIdGenerated?.Invoke(unitId, $"review-{ad.CreativeId}", ad);
        RevenuePaid?.Invoke(unitId, ad);
    }

    protected void ReportClick(string unitId, AdInfo ad) => Clicked?.Invoke(unitId, ad);
}
