/*
 * Holds placements by id in one dictionary, which AdvertController fills and empties through
 * Register and Unregister and others query through TryGetPlacement. Separately, once the SDK setup
 * reports success, it subscribes to the provider and turns the start and end of each load into a
 * tracker call and an AdvertEvent, with a journal entry for ended loads other than banners.
 */
using System.Diagnostics.CodeAnalysis;

namespace Core.Advert;

/// <summary>The registry of live placements. It also reports the provider's loads to the journal, analytics and the bus.</summary>
internal sealed class AdvertManager(
    EventDispatcher dispatcher, IAdvertProvider provider, AdvertTracker tracker, AdvertJournalKeeper journal) : IAdvertManager
{
    private readonly Dictionary<string, IAdvertPlacement> _placements = [];
    private bool _listening;

    /// <summary>
    /// Ids must be unique among live placements: Add throws on a duplicate, so the old one has to
    /// be unregistered before its successor comes.
    /// </summary>
    public void Register(IAdvertPlacement placement) => _placements.Add(placement.ID, placement);

    public void Unregister(IAdvertPlacement placement) => _placements.Remove(placement.ID);

    public bool TryGetPlacement(string? placementID, [NotNullWhen(true)] out IAdvertPlacement? placement) =>
        TryGetPlacement<IAdvertPlacement>(placementID, out placement);

    public bool TryGetPlacement<T>(string? placementID, [NotNullWhen(true)] out T? placement) where T : class
    {
        // An unknown id and a placement of another type both give null, hence false.
        placement = string.IsNullOrEmpty(placementID) ? null : _placements.GetValueOrDefault(placementID) as T;
        return placement is not null;
    }

    [EventHandler(SetupEvent.SUCCESS)]
    private void Initialize(SetupEvent setup)
    {
        // A restart sets the SDK up again, but the provider is the same.
        if (_listening || !setup.SetupIDs.Contains(SetupID.Advert))
            return;

        _listening = true;
        provider.AdvertLoad += OnAdvertLoad;
        provider.AdvertLoaded += OnAdvertLoaded;
        tracker.Track("advert_initialized");
    }

    private void OnAdvertLoad(AdvertData data)
    {
        tracker.Track(AdvertTracker.LOAD, data);
        dispatcher.Dispatch(new AdvertEvent(AdvertEvent.LOADING, data.Type));
    }

    private void OnAdvertLoaded(AdvertData data)
    {
        var loaded = data.Result == AdvertResult.Success;
        if (data.Type != AdvertType.Banner)
        {
            // A failed load, NaN or infinity counts as 0; a revenue of 0.02 is logged as 0.02 only
            // after a success.
            var revenue = loaded && double.IsFinite(data.Revenue) ? data.Revenue : 0;
            journal.Log(new AdvertEntry(data.Type, data.Placement, AdvertAction.Request, data.Type, data.Status, data.Result, revenue));
        }

        tracker.Track(loaded ? AdvertTracker.LOAD_SUCCESS : AdvertTracker.LOAD_FAILURE, data);
        dispatcher.Dispatch(new AdvertEvent(loaded ? AdvertEvent.LOADING_SUCCESS : AdvertEvent.LOADING_FAILURE, data.Type));
    }
}
