namespace Core.Analytics;

/// <summary>The held events are on disk exactly while the game has no focus; a start that finds them there logs them.</summary>
[Setup(Grant = [SetupID.DeferredAnalytics], Dependency = [SetupID.Analytics])]
internal sealed class DeferredAnalyticsManager(Telmark telmark) : IDeferredAnalyticsManager, ISetupable
{
    private const string CACHE_FILE = "DeferredAnalytics.json";

    private readonly List<DeferredAnalyticsEvent> _events = [];

    private bool _hasReadFile;

    public Task<bool> Setup()
    {
        // On a restart the held events are this run's own, and may yet be cancelled.
        if (_hasReadFile)
            return Task.FromResult(true);

        _hasReadFile = true;
        List<DeferredAnalyticsEvent> due = [.. _events, .. LoadEvents()];
        _events.Clear();
        foreach (var held in due)
        {
            if (Constants.Admin)
                Log.Info($"[DeferredAnalytics] track {held.EventName}");
            telmark.LogEvent(held.EventName, held.Properties);
        }

        if (due.Count > 0)
            Persistence.Delete(CACHE_FILE);
        return Task.FromResult(true);
    }

    public IDeferredAnalyticsEvent StoreEvent(string @event, Properties? properties)
    {
        var held = new DeferredAnalyticsEvent(@event, properties?.Clone());
        _events.Add(held);
        return held;
    }

    public void CancelEvent(IDeferredAnalyticsEvent? handle) => _events.RemoveAll(held => held == handle);

    private static IEnumerable<DeferredAnalyticsEvent> LoadEvents()
    {
        try
        {
            var stored = Json.Deserialize<List<DeferredAnalyticsEvent>>(Persistence.Load(CACHE_FILE) ?? "") ?? [];
            return stored.Where(held => held?.EventName is not null);
        }
        catch (Newtonsoft.Json.JsonException exception)
        {
            // Its events are lost, but a damaged file must not pass unseen.
            Log.Warning($"[DeferredAnalytics] {CACHE_FILE} could not be read, its events are left out: {exception.Message}");
            return [];
        }
    }

    // Last of all, so that what the other handlers store is included.
    [EventHandler(ApplicationEventSignal.UNFOCUS, priority: int.MaxValue)]
    private void OnUnfocus()
    {
        if (_events.Count > 0)
            Persistence.Save(CACHE_FILE, Json.Serialize(_events));
    }

    // A window often gains focus while the game is still loading, when the file is the last run's.
    [EventHandler(ApplicationEventSignal.FOCUS)]
    private void OnFocus()
    {
        if (_hasReadFile)
            Persistence.Delete(CACHE_FILE);
    }
}
