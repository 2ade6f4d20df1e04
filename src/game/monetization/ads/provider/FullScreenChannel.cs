using System.Globalization;
using Gemlace.Platform;

namespace Core.Advert;

/// <summary>Keeps every rewarded unit, or every interstitial unit, loaded: again after each showing, and ever later after failures.</summary>
internal sealed partial class FullScreenChannel(AdvertType type, IFullScreenAds ads, AdChannelContext context)
    : AdChannel(type, ads, context)
{
    public const string MEDIATION_CPM_FLOOR_KEY = "jC7Fp";

    private const int LongestRetryExponent = 6;

    private readonly Dictionary<string, AdUnit> _units = [];
    private readonly Dictionary<string, int> _reattempts = [];
    private readonly Dictionary<string, float> _preloadedRevenue = [];

    // A unit also counts as loading while it waits for a retry.
    private readonly HashSet<string> _loading = [];

    // Units whose ad is up. The game may leave the scene, and its placement, while one is: the ad's last callbacks
    // then find no placement, which is no fault.
    private readonly HashSet<string> _showing = [];
    private bool _hasBid;

    public int ReadyCount => _units.Keys.Count(IsReady);

    public override void Setup(AdUnit unit)
    {
        if (!unit.IsConfigured)
            return;

        _units[unit.ID] = unit;
        Load(unit).Forget();
    }

    public override bool IsReady(string unitID) => ads.IsReady(unitID);

    public void Display(AdUnit unit, string placement, bool mute, string segment)
    {
        PrepareDisplay(unit, placement, segment);
        _showing.Add(unit.ID);
        Context.Sdk.IsMuted = mute;
        ads.Show(unit.ID, placement);
    }

    public float GetRevenue(string unitID) => _preloadedRevenue.GetValueOrDefault(unitID);

    public void SetRevenue(string unitID, float revenue)
    {
        if (unitID.Length > 0)
            _preloadedRevenue[unitID] = revenue;
    }

    protected override string? ResolveUnitName(string unitID) => _units.GetValueOrDefault(unitID).Name;

    private void Reload(string unitID)
    {
        if (_units.TryGetValue(unitID, out var unit))
            Load(unit).Forget();
    }

    private async Task Load(AdUnit unit)
    {
        var id = unit.ID;
        if (!TryBeginLoading(id))
            return;

        if (Context.Features is { } features && await features.GetBidFloor(Type, id, QuitToken) is { } floor)
        {
            var text = floor.ToString(CultureInfo.InvariantCulture);
            ads.SetExtraParameter(id, MEDIATION_CPM_FLOOR_KEY, text);
            Log.Info($"[Advert] {Type} - set bid floor: adUnitId={id} bidFloor={text}");
        }

        AnnounceLoad(unit);
        SetRevenue(id, 0);
        if (_hasBid || !Context.IsAmazonAdsEnabled)
        {
            ads.Load(id);
            return;
        }

        // Only the format's first load of a run needs a bid of ours; the SDK renews it from then on.
        _hasBid = true;
        var request = Type == AdvertType.Rewarded
            ? new BidRequest(BidKind.Video, Context.Settings.RewardedSlot.Current, 320, 480)
            : new BidRequest(BidKind.Interstitial, Context.Settings.InterstitialSlot.Current);
        Bid(request, id, () => ads.Load(id));
    }

    private bool TryBeginLoading(string id)
    {
        var refusal = !Context.MayLoad(Type) ? "disabled"
            : Context.IsInitialized && ads.IsReady(id) ? "- loading skipped, ad is ready"
            : !_loading.Add(id) ? "- loading skipped, load is already pending"
            : null;
        if (refusal is not null)
            Log.Info($"[Advert] {Type} {refusal}: adUnitId={id}");
        return refusal is null;
    }

    private async Task Retry(string unitID, AdError error)
    {
        var attempt = _reattempts[unitID] = _reattempts.GetValueOrDefault(unitID) + 1;
        var delay = 1 << Math.Min(LongestRetryExponent, attempt);
        Log.Warning($"[Advert] {Type} - loading failure: adUnitId={unitID} with {attempt} retries, delay {delay} sec");
        Context.ReportLoadEnded(Failed(Describe(unitID), error));

        await Wait.Seconds(delay);
        _loading.Remove(unitID);
        Reload(unitID);
    }
}
