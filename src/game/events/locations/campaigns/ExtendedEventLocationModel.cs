/*
 * On initialization fills the content's own record, if it has none yet, from the player's profile
 * or afresh, then registers the location under the content's ID; disposal unregisters it by the
 * same ID.
 */
namespace Game.EventLocations;

/// <summary>Registers its content's location for as long as the content is there.</summary>
internal sealed class ExtendedEventLocationModel(
    Campaign campaign, ExtendedEventLocationConfig config, ExtendedEventLocationRecord record, EventLocationsManager manager, IProfileManager profileManager)
    : ECModel<ExtendedEventLocationConfig, ExtendedEventLocationRecord>(campaign, config, record)
{
    protected override async Task<bool> OnInitialize()
    {
        var location = Config.LocationConfig;
        if (Record.EventRecord is null)
        {
            var profile = profileManager.Get<EventLocationProfile>();
            // Matches only the earlier configurations that OriginalReferences lists, not the
            // location's current reference; of several saved matches the last one wins.
            var earlier = location.OriginalReferences;
            var existing = profile.EventLocations.LastOrDefault(saved => saved.Reference is { } reference && earlier.Contains(reference));
            var visual = profile.VisualRecords.LastOrDefault(saved => saved.Reference is { } reference && earlier.Contains(reference));
            Record.MigrateRecords(existing, visual);
            // Erased even when the migration did not keep it, as with a run no longer in progress,
            // so the profile holds no second copy.
            if (existing is not null)
                profile.Erase(existing);
        }

        return await manager.Register(new EventLocationQueueData
        {
            Id = ID, Config = location, Record = Record.EventRecord!, VisualRecord = Record.VisualRecord, Params = new ExtendedEventLocationParams(this),
        });
    }

    protected override void OnDispose() => manager.Unregister(ID);
}
