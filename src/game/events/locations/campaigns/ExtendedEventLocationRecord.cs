/*
 * Saves the location's record and visual record with the content; ExtendedEventLocationModel fills
 * them through MigrateRecords and hands them to the manager.
 */
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>Extended content's own copy of its location's records.</summary>
[JsonPolymorph]
internal sealed class ExtendedEventLocationRecord(string id) : ECRecord(id)
{
    [JsonProperty("EventRecord")] private EventLocationRecord? _eventRecord;
    [JsonProperty("VisualRecord")] private EventLocationVisualRecord? _visualRecord;

    /// <summary>
    /// Null until MigrateRecords has run, which is how the model knows that it still has to
    /// migrate.
    /// </summary>
    public EventLocationRecord? EventRecord => _eventRecord;

    public EventLocationVisualRecord VisualRecord => _visualRecord ??= new EventLocationVisualRecord();

    public void MigrateRecords(EventLocationRecord? existing, EventLocationVisualRecord? visual) =>
        (_eventRecord, _visualRecord) = EventLocationCampaignRecords.Migrate(existing, visual);
}
