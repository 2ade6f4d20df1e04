/*
 * Turns the advert journal into named figures for the bid floor request and the load's analytics.
 * Collect groups the entries by action once, narrows them by result, status, type and time, and
 * writes one value per key into the caller's dictionary. It keeps no state between calls, so each
 * call reads the journal and the clock afresh. The figures for the last or most recent ads rely on
 * the journal listing its entries oldest first.
 */
namespace Core.Advert;

/// <summary>The player's ad history, from the journal. Formats are those really shown, not those counted for the caps.</summary>
internal sealed class AdvertFeaturesCollector(AdvertJournalKeeper journal, Lazy<IAdvertProvider> provider) : IAdvertFeaturesCollector
{
    private const AdvertType Interstitial = AdvertType.Interstitial;
    private const AdvertType Rewarded = AdvertType.Rewarded;
    /// <summary>
    /// Revenue is per impression, so 0.004 becomes a CPM of 4.
    /// </summary>
    private const int ImpressionsPerCpm = 1000;

    public void Collect(OrderedDictionary<string, object?> features)
    {
        var now = TimeMachine.NowUnixSeconds();
        // The daily window opens Period.Today.Value() seconds before now, the session window at
        // the session's own timestamp. An entry exactly on the boundary counts.
        var (dayFrom, sessionFrom) = (now - Period.Today.Value(), PeriodExtensions.SessionTimestamp);
        // A lookup gives an empty sequence for an action without entries, so a player with no
        // history needs no special case.
        var records = journal.Entries.ToLookup(entry => entry.Action);
        var (requests, closes) = (records[AdvertAction.Request], records[AdvertAction.Close]);
        var loads = requests.Where(entry => entry.Result == AdvertResult.Success).ToList();
        // A display with another status, such as Timeout, is not an opportunity.
        var offers = records[AdvertAction.Display].Where(entry => entry.Status == AdvertStatus.Ready).ToList();
        // Instant successes are left out of the daily and session totals.
        var watched = records[AdvertAction.Watch].Where(entry => entry is { Result: AdvertResult.Success, Status: not AdvertStatus.Instant }).ToList();

        features["limited_ad"] = -1;
        // The provider is resolved here, so constructing this collector doesn't construct it.
        features["total_ads_in_cache"] = provider.Value.GetCachedAdsCount();
        features["total_ad_requests_daily"] = Today(requests).Count();
        features["total_ad_requests_session"] = InSession(requests).Count();
        features["total_ad_requests_success_daily"] = Today(loads).Count();
        features["total_ad_requests_success_session"] = InSession(loads).Count();
        features["total_ad_clicks_session"] = InSession(records[AdvertAction.Click]).Count();
        features["total_ad_closes_session"] = InSession(closes).Count();
        features["interstitial_opportunity_session"] = InSession(Of(Interstitial, offers)).Count();
        features["rewarded_opportunity_session"] = InSession(Of(Rewarded, offers)).Count();
        features["total_interstitial_daily"] = Today(Of(Interstitial, watched)).Count();
        features["total_interstitial_session"] = InSession(Of(Interstitial, watched)).Count();
        features["total_rewarded_daily"] = Today(Of(Rewarded, watched)).Count();
        features["total_rewarded_session"] = InSession(Of(Rewarded, watched)).Count();
        // Not limited to the session. 0 stands both for no close at all and for one in this very
        // second.
        features["time_since_last_interstitial_s"] = SecondsSince(Of(Interstitial, closes).LastOrDefault());
        features["time_since_last_rewarded_s"] = SecondsSince(Of(Rewarded, closes).LastOrDefault());
        features["last_interstitial_length_s"] = Of(Interstitial, closes).LastOrDefault()?.Duration ?? 0;
        features["last_rewarded_length_s"] = Of(Rewarded, closes).LastOrDefault()?.Duration ?? 0;
        features["total_interstitial_length_session_s"] = InSession(Of(Interstitial, closes)).Sum(entry => entry.Duration);
        features["total_rewarded_length_session_s"] = InSession(Of(Rewarded, closes)).Sum(entry => entry.Duration);
        // Average, Last and Max would throw on an empty sequence; the single 0 from Cpms makes
        // them give 0.
        features["avg_interstitial_cpm_daily"] = Cpms(Today(Of(Interstitial, loads))).Average();
        features["avg_rewarded_cpm_daily"] = Cpms(Today(Of(Rewarded, loads))).Average();
        features["last_interstitial_request_success_cpm"] = Cpms(Of(Interstitial, loads)).Last();
        features["last_rewarded_request_success_cpm"] = Cpms(Of(Rewarded, loads)).Last();
        features["max_interstitial_request_success_cpm_daily"] = Cpms(Today(Of(Interstitial, loads))).Max();
        features["max_interstitial_request_success_cpm_session"] = Cpms(InSession(Of(Interstitial, loads))).Max();
        features["max_rewarded_request_success_cpm_session"] = Cpms(InSession(Of(Rewarded, loads))).Max();
        // With fewer than five loads it averages those there are: CPMs of 2 and 4 give 3.
        features["avg_prev_cpm_recent5_interstitial"] = Cpms(Of(Interstitial, loads).TakeLast(5)).Average();

        IEnumerable<AdvertEntry> Today(IEnumerable<AdvertEntry> entries) => entries.Where(entry => entry.Timestamp >= dayFrom);

        IEnumerable<AdvertEntry> InSession(IEnumerable<AdvertEntry> entries) => entries.Where(entry => entry.Timestamp >= sessionFrom);

        // An entry stamped ahead of the clock gives 0, not a negative age.
        float SecondsSince(AdvertEntry? entry) => entry is null ? 0 : Math.Max(0, now - entry.Timestamp);
    }

    private static IEnumerable<AdvertEntry> Of(AdvertType type, IEnumerable<AdvertEntry> entries) =>
        entries.Where(entry => entry.AdType == type);

    /// <summary>A single 0 when there are no records.</summary>
    private static IEnumerable<double> Cpms(IEnumerable<AdvertEntry> loads) =>
        loads.Select(entry => entry.Revenue * ImpressionsPerCpm).DefaultIfEmpty();
}
