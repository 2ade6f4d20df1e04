/*
 * Turns profile, progression and advert events into named marketing events, which TrackEvent
 * passes to Adjust and Firebase alike. Either service may be absent and is then skipped. The
 * advert journal is lazy and is first asked for when a counted advert that isn't a banner has been
 * watched.
 */
using Core.Attribution;
using Core.Firebase;

namespace Game.Analytics;

/// <summary>Sends install, level and ad-count milestones to both marketing services.</summary>
internal sealed class MarketingTracker(
    IProfileManager profileManager, Lazy<AdvertJournalKeeper> journal, IAdjustManager? adjust = null, IFirebaseManager? firebase = null)
{
    [EventHandler(ProfileEventSignal.LOADED)]
    private void OnProfileLoaded()
    {
        // Keeps "install" to an initial profile; loading an existing one sends nothing.
        if (profileManager.IsInitial)
            TrackEvent("install");
    }

    [EventHandler(ProgressionEvent.PUBLISH)]
    private void OnLevelPublished(ProgressionEvent progression) => TrackEvent($"level_{progression.GlobalLevelId}");

    [EventHandler(AdvertEvent.SUCCESS)]
    private void OnAdvertWatched(AdvertEvent advert)
    {
        if (advert.AdvertType == AdvertType.Banner || !advert.Count)
            return;

        // Banners are left out of the sum, matching the check above.
        var count = journal.Value.GetWatchCount(AdvertType.Interstitial) + journal.Value.GetWatchCount(AdvertType.Rewarded);
        TrackEvent("ads_stats", new()
        {
            ["customer_user_id"] = profileManager.UserID,
            ["type"] = advert.AdvertType.ToString().ToLowerInvariant(),
            ["timestamp"] = Time.UtcNow.Ticks,
            ["version"] = profileManager.CurrentVersion,
            ["count"] = count,
        });
        // The total is part of the event name: 3 interstitials and 2 rewarded adverts send
        // "ads_stats_5", so each total is an event of its own.
        TrackEvent($"ads_stats_{count}", new() { ["customer_user_id"] = profileManager.UserID });
    }

    private void TrackEvent(string eventName, Dictionary<string, object?>? parameters = null)
    {
        Log.Info($"[MarketingTracker] Track event: {eventName}");
        adjust?.Track(eventName, parameters);
        firebase?.Track(eventName, parameters);
    }
}
