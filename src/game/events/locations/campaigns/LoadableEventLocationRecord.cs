using Module.Game.EventsHub;
using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>A campaign's own copy of its location's records.</summary>
[JsonPolymorph]
internal sealed class LoadableEventLocationRecord(string id) : LCRecord(id)
{
    [JsonProperty("EventRecord")] private EventLocationRecord? _eventRecord;
    [JsonProperty("VisualRecord")] private EventLocationVisualRecord? _visualRecord;

    public EventLocationRecord? EventRecord => _eventRecord;

    public EventLocationVisualRecord VisualRecord => _visualRecord ??= new EventLocationVisualRecord();

    /// <summary>Only a catalogue record in progress carries over; any other start is a fresh one.</summary>
    public void MigrateRecords(EventLocationRecord? existing, EventLocationVisualRecord? visual) =>
        (_eventRecord, _visualRecord) = EventLocationCampaignRecords.Migrate(existing, visual);

    public void CreateRecords() => (_eventRecord, _visualRecord) = EventLocationCampaignRecords.Migrate(null, null);
}
